/*
 * Sets the base wait to LevelCompleteDelay; 2 seconds become 2000 ms.
 */
namespace Vorlyn.LevelBased.Flow;

public sealed class WaitAfterLevelCompletingCommand : WaitAfterLevelEndingCommand
{
    protected override float Seconds => LevelBasedConfigs.LevelSettings.LevelCompleteDelay;
}
