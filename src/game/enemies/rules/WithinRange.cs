using System.Numerics;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>The target is no farther than the held weapon's reach.</summary>
public sealed class WithinRange : EnemyRule
{
    public override bool IsValid() =>
        enemy.Target is { } target && Vector3.Distance(target.Position, enemy.Transform.Position) <= enemy.AttackRange;
}
