/*
 * Runs the base command's check and its interstitial under the LevelFailed placement.
 */
namespace Vorlyn.LevelBased.Flow;

public sealed class ShowLevelFailedAdCommand : ShowAdCommand
{
    protected override string Placement => "LevelFailed";
}
