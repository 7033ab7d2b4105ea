/*
 * Names the stages LevelStateTracker moves through, one at a time.
 */
namespace Vorlyn.LevelBased.Logic.State;

public enum LevelState
{
    None = 1,
    Preparing = 2,
    Prepared = 4,
    Started = 8,
    Completing = 16,
    Failing = 32,
    Completed = 64,
    Failed = 128,
}
