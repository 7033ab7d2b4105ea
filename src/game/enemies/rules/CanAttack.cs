namespace Vorlyn.Tavrin.Enemies;

/// <summary>The held weapon can attack now.</summary>
public sealed class CanAttack : EnemyRule
{
    public override bool IsValid() => enemy.CanAttack();
}
