namespace Vorlyn.Tavrin.Enemies;

/// <summary>What the enemy fights is down: a fallen hero is struck no more.</summary>
public sealed class TargetDeadRule : EnemyRule
{
    public override bool IsValid() => enemy.TargetIsDead;
}
