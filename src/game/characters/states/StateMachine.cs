using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.States;

/// <summary>
/// Checks its transitions once a frame and makes at most one change of state: machine-wide transitions first
/// (skipping any that lead to the current state), then the current state's own; the earlier entry wins.
/// </summary>
public sealed class StateMachine : Component
{
    internal State initialState = null!;

    /// <summary>Transitions that apply from any state, in priority order.</summary>
    public Transition[] transitions = [];

    State? state;

    public event Action<State>? OnStateChanged;

    public State? Current => state;

    public void Initialize() => Enter(initialState);

    /// <summary>Leaves the current state and hides the machine, which ends its checks.</summary>
    public void Stop()
    {
        if (state is not null && !state.IsDestroyed)
            ExitCurrent();
        Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (state is null || state.IsDestroyed)
            return;
        var next = MachineWideTarget();
        if (next is null && !state.HasTransition(out next))
            return;
        ExitCurrent();
        Enter(next!);
        OnStateChanged?.Invoke(next!);
    }

    State? MachineWideTarget()
    {
        foreach (var transition in transitions)
        {
            if (transition.IsValid() && transition.To != state)
                return transition.To;
        }
        return null;
    }

    void Enter(State next)
    {
        state = next;
        next.Object.SetActive(true);
        next.Enter();
    }

    void ExitCurrent()
    {
        state!.Exit();
        state.Object.SetActive(false);
    }
}
