namespace Vorlyn.Tavrin.Enemies;

/// <summary>Ends the enemy's behaviour for good.</summary>
public sealed class DeadState : EnemyState
{
    public override void Enter() => enemy.Deactivate();

    public override void Exit()
    {
    }
}
