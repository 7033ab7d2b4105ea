using Merrowin.Platform;
using Merrowin.Utils.Extensions;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Swings or shoots once, and keeps pressing toward the target while it does.</summary>
public sealed class AttackState : EnemyState
{
    public override void Enter() => enemy.Attack();

    public override void Exit()
    {
    }

    protected override void OnFrame()
    {
        if (enemy.Target is { } target)
            enemy.Move((target.Position - enemy.Transform.Position).WithZeroHeight().NormalizedOrZero());
    }
}
