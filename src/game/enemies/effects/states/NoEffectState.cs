/*
 * Does nothing on entry or exit, so it adds no effect.
 */
namespace Vorlyn.Tavrin.Enemies.Effects.States;

public sealed class NoEffectState : EnemyState
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
