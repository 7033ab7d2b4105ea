/*
 * Groups win and loss alike: Completing and Failing are ending, Completed and Failed ended.
 */
namespace Vorlyn.LevelBased.Logic.State;

public static class LevelStateExtensions
{
    public static bool IsEnding(this LevelState state) => state is LevelState.Failing or LevelState.Completing;

    public static bool IsEnded(this LevelState state) => state is LevelState.Failed or LevelState.Completed;
}
