using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// Keeps the fallen and the wreckage out of the hero: a body or a broken piece that lies within his reach, or on
/// the trail a few steps ahead while he walks, is shoved off to the side it lies on. A piece is thrown aside, a
/// body slides aside over the ground. Only what is dead or broken is moved, and only sideways: nothing that can
/// still hit, push or kill him changes.
/// </summary>
public sealed class WayClearer : Component
{
    /// <summary>How far from his middle nothing may lie: his body, his bow arm and his stride.</summary>
    internal float reach = 0.8f;

    /// <summary>How far ahead along the trail the way is cleared while he walks.</summary>
    internal float ahead = 2.4f;

    /// <summary>Units a second at which a piece is thrown and a body slides aside.</summary>
    internal float shove = 4.5f;

    internal PlayerMovement movement = null!;

    [Inject(Optional = true)]
    public ILevelViewProvider? Levels { get; set; }

    const float Spacing = 0.4f;
    readonly List<Collider> near = [];
    readonly Vector3[] way = new Vector3[16];
    readonly Vector3[] sides = new Vector3[16];
    int wayCount;

    protected override void OnPhysicsStep()
    {
        MarkWay();
        // One ball around the kept stretch finds the pieces; each is then held to the stretch itself.
        var middle = (way[0] + way[wayCount - 1]) / 2;
        var span = Vector3.Distance(way[0], way[wayCount - 1]) / 2 + reach;
        Engine.Physics.OverlapSphere(middle, span, LayerMask.Everything, near);
        foreach (var collider in near)
        {
            if (collider.Get<FractureShard>() is not null && collider.AttachedRigidbody is { IsKinematic: false } body && Side(body.Position) is { } side)
            {
                var v = body.Velocity;
                var outward = Vector3.Dot(v, side);
                if (outward < shove)
                    body.Velocity = v + side * (shove - outward) + new Vector3(0, MathF.Max(0, 1.5f - v.Y), 0);
            }
        }
        near.Clear();
        if (Levels?.Level is not { } level)
            return;
        foreach (var stop in level.LevelPoints)
        {
            foreach (var enemy in stop.Enemies)
            {
                if (enemy.IsDead && !enemy.IsDestroyed && enemy.FxRoots is { } parts && InTheWay(enemy.SkinnedMesh.Bones))
                    enemy.Transform.Position += Away(parts.Body.Position) * shove * Time.FixedDeltaTime;
            }
        }
    }

    /// <summary>The stretch of trail to keep clear: where he stands, and while he walks, points along the way ahead.</summary>
    void MarkWay()
    {
        var here = Transform.Position;
        way[0] = here;
        sides[0] = Vector3.Transform(Vector3.UnitX, Transform.Rotation) with { Y = 0 };
        wayCount = 1;
        if (!movement.IsWalking || movement.LevelViewProvider?.Path is not { } path)
            return;
        for (var s = Spacing; s <= ahead && wayCount < way.Length; s += Spacing)
        {
            var at = movement.DistanceTravelled + s;
            way[wayCount] = path.GetPointAtDistance(at);
            var direction = path.GetDirectionAtDistance(at);
            sides[wayCount++] = Vector3.Cross(Vector3.UnitY, direction) with { Y = 0 };
        }
    }

    /// <summary>A body lies in the way when any of its limbs does: a hand flung out reaches further than its middle.</summary>
    bool InTheWay(IReadOnlyList<Transform> bones)
    {
        // By index: a foreach over the interface would box an enumerator for every body at every step.
        for (var i = 0; i < bones.Count; i++)
        {
            if (Nearest(bones[i].Position, out _) < reach * reach)
                return true;
        }
        return false;
    }

    /// <summary>The flat way out for something at a point within the kept stretch; none when it lies clear.</summary>
    Vector3? Side(Vector3 point) => Nearest(point, out _) < reach * reach ? Away(point) : null;

    /// <summary>Flat and sideways from the trail, toward the side of it that the point lies on.</summary>
    Vector3 Away(Vector3 point)
    {
        Nearest(point, out var index);
        var side = sides[index].LengthSquared() > 1e-8f ? Vector3.Normalize(sides[index]) : Vector3.UnitX;
        return Vector3.Dot(point - way[index], side) >= 0 ? side : -side;
    }

    /// <summary>The square of the flat distance from the point to the nearest point of the kept stretch.</summary>
    float Nearest(Vector3 point, out int index)
    {
        var nearest = float.PositiveInfinity;
        index = 0;
        for (var i = 0; i < wayCount; i++)
        {
            var d = point - way[i];
            var flat = d.X * d.X + d.Z * d.Z;
            if (flat < nearest)
            {
                nearest = flat;
                index = i;
            }
        }
        return nearest;
    }
}
