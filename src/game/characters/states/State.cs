using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.States;

/// <summary>
/// A state of a <see cref="StateMachine"/>, on an object of its own that is active exactly while the state is
/// current. State objects are active in the template: each state hides its object when it is created.
/// </summary>
public abstract class State : Component, IState
{
    internal bool canBeExited = true;

    /// <summary>The state's own outgoing transitions, in priority order.</summary>
    public Transition[] transitions = [];

    public virtual bool CanBeExited => canBeExited;

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>The first transition, in order, whose rule holds; its target may be this state itself.</summary>
    public bool HasTransition(out State? state)
    {
        foreach (var transition in transitions)
        {
            if (transition.IsValid())
            {
                state = transition.To;
                return true;
            }
        }
        state = null;
        return false;
    }

    /// <summary>Takes the transitions on the state's own object, in component order.</summary>
    public virtual void FindReferences() => transitions = [.. Object.GetAll<Transition>()];

    protected override void OnCreated() => Object.SetActive(false);
}
