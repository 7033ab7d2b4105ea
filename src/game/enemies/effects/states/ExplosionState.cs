namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>Caught by a blast and still standing; the blast itself shows the fire.</summary>
public sealed class ExplosionState : EnemyState
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
