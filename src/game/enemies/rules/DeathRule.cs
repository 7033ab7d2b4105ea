/*
 * Holds once the enemy is dead, whatever damage type killed it.
 */
namespace Vorlyn.Tavrin.Enemies;

public sealed class DeathRule : EnemyRule
{
    public override bool IsValid() => enemy.IsDead;
}
