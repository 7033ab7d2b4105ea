/*
 * Runs the base command's check and its interstitial under the LevelCompleted placement.
 */
namespace Vorlyn.LevelBased.Flow;

public sealed class ShowLevelCompletedAdCommand : ShowAdCommand
{
    protected override string Placement => "LevelCompleted";
}
