/*
 * Sets the base wait to LevelFailDelay; 1.5 seconds become 1500 ms.
 */
namespace Vorlyn.LevelBased.Flow;

public sealed class WaitAfterLevelFailingCommand : WaitAfterLevelEndingCommand
{
    protected override float Seconds => LevelBasedConfigs.LevelSettings.LevelFailDelay;
}
