using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Logic.State;

/// <summary>
/// Follows the level signals into a state; it takes whatever signal comes, without checking the order. It listens
/// from its creation, ahead of the level chains, which fire the next signal inside the same call: so a level
/// prepared at once still reads Preparing, then Prepared, and a confirmed win ends at the next level's Prepared.
/// </summary>
public sealed class LevelStateTracker : ILevelStateProvider
{
    LevelState currentState = LevelState.None;

    public LevelStateTracker(SignalBus signalBus)
    {
        signalBus.Subscribe<PrepareLevel>(() => CurrentState = LevelState.Preparing);
        signalBus.Subscribe<LevelReadyToStart>(() => CurrentState = LevelState.Prepared);
        signalBus.Subscribe<LevelStarted>(() => CurrentState = LevelState.Started);
        signalBus.Subscribe<LevelCompleting>(() => CurrentState = LevelState.Completing);
        signalBus.Subscribe<LevelFailing>(() => CurrentState = LevelState.Failing);
        signalBus.Subscribe<LevelCompleted>(() => CurrentState = LevelState.Completed);
        signalBus.Subscribe<LevelFailed>(() => CurrentState = LevelState.Failed);
    }

    public event Action<LevelState, LevelState>? LevelStateChanged;

    public LevelState PreviousState { get; private set; } = LevelState.None;

    public LevelState CurrentState
    {
        get => currentState;
        private set
        {
            var old = currentState;
            PreviousState = old;
            currentState = value;
            if (old != value)
                LevelStateChanged?.Invoke(old, value);
        }
    }
}
