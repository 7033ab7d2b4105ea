using System.Collections;
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Player;

/// <summary>The aim as a line as long as the weapon's range, in an alert colour while it points at an enemy.</summary>
public sealed class AimLine : Component
{
    internal WeaponHolder weaponHolder = null!;
    internal LineRenderer lineRenderer = null!;
    internal Transform rayOrigin = null!;
    internal LayerMask enemyLayer;
    internal Color lineColor = Color.White;
    internal Color alertColor = new(1, 0.3f, 0.2f);
    Vector3[] positions = [];

    public event Action? OnEnemyTargeted;

    /// <summary>Whether the line is drawn: the hero is at a stop and aiming.</summary>
    public bool IsShown => lineRenderer.PositionCount > 0;

    protected override void OnStart()
    {
        positions = new Vector3[2];
        Deactivate();
    }

    public void Activate()
    {
        lineRenderer.PositionCount = 2;
        StartRoutine(Draw());
    }

    public void Deactivate()
    {
        lineRenderer.PositionCount = 0;
        StopAllRoutines();
    }

    // Drawn once the frame's sweep and poses are in place, from where a shot would start and along the way it
    // would fly: what the player sees at the release is the path of the arrow.
    IEnumerator Draw()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            var range = weaponHolder.Weapon?.AttackRange ?? 0;
            var (origin, forward, wielder) = weaponHolder.Weapon is RangedWeapon ranged
                ? (ranged.ShootPosition, ranged.AimDirection, ranged.Wielder)
                : (rayOrigin.Position, rayOrigin.Forward, null);
            positions[0] = origin;
            positions[1] = origin + forward * range;
            lineRenderer.SetPositions(positions);
            // As the arrow does, the ray passes over only the hero's own body: an enemy close enough to stand
            // around the start of the line is struck by the shot, so he is targeted too.
            var targeted = Engine.Physics.Raycast(origin, forward, range, enemyLayer, out _, wielder);
            lineRenderer.StartColor = lineRenderer.EndColor = targeted ? alertColor : lineColor;
            if (targeted)
                OnEnemyTargeted?.Invoke();
        }
    }
}
