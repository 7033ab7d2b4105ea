namespace Vorlyn.LevelBased.Logic.State;

/// <summary>The running level's state; <see cref="LevelStateChanged"/> is raised on a real change only.</summary>
public interface ILevelStateProvider
{
    event Action<LevelState, LevelState>? LevelStateChanged;

    LevelState CurrentState { get; }
}
