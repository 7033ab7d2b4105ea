namespace Vorlyn.Tavrin.Enemies;

/// <summary>The enemy is awake and alive, so it may walk.</summary>
public sealed class CanMoveTowardsPlayer : EnemyRule
{
    public override bool IsValid() => enemy.CanMove;
}
