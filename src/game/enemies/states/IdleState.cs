/*
 * Starts the weapon's idle clip and sends a single zero move on entry, with nothing repeated per
 * frame.
 */
using System.Numerics;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Stands still, keeping its facing.</summary>
public sealed class IdleState : EnemyState
{
    public override void Enter()
    {
        enemy.Animator.Idle();
        enemy.Move(Vector3.Zero);
    }

    public override void Exit()
    {
    }
}
