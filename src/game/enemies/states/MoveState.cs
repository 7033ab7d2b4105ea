/*
 * Starts the move clip once on entry, then steers anew each frame from the target's present
 * position, so a moving or replaced target is followed.
 */
using System.Numerics;
using Merrowin.Platform;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Walks straight at the target at full speed.</summary>
public sealed class MoveState : EnemyState
{
    public override void Enter() => enemy.Animator.Move();

    public override void Exit()
    {
    }

    protected override void OnFrame()
    {
        // Without a target no move is sent in this frame. The direction keeps its height
        // difference, which AttackState removes before normalizing.
        if (enemy.Target is { } target)
            enemy.Move((target.Position - enemy.Transform.Position).NormalizedOrZero());
    }
}
