using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Logic.State;

/// <summary>Follows the level signals into a state; it takes whatever signal comes, without checking the order.</summary>
public sealed class LevelStateTracker : ILevelStateProvider, IInitializable
{
    LevelState currentState = LevelState.None;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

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

    public void Initialize()
    {
        SignalBus.Subscribe<PrepareLevel>(() => CurrentState = LevelState.Preparing);
        SignalBus.Subscribe<LevelReadyToStart>(() => CurrentState = LevelState.Prepared);
        SignalBus.Subscribe<LevelStarted>(() => CurrentState = LevelState.Started);
        SignalBus.Subscribe<LevelCompleting>(() => CurrentState = LevelState.Completing);
        SignalBus.Subscribe<LevelFailing>(() => CurrentState = LevelState.Failing);
        SignalBus.Subscribe<LevelCompleted>(() => CurrentState = LevelState.Completed);
        SignalBus.Subscribe<LevelFailed>(() => CurrentState = LevelState.Failed);
    }
}
