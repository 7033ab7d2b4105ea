/*
 * The steps of a state, which StateMachine calls while the state's object is active.
 */
namespace Vorlyn.Tavrin.States;

public interface IState
{
    bool CanBeExited { get; }

    void Enter();

    void Exit();
}
