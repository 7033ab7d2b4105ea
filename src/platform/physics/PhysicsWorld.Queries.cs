using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Merrowin.Platform.Physics;

/// <summary>
/// Ray, sweep and overlap queries. None allocates; results go into the caller's lists. The tree hands its shapes over
/// in an order that differs from process to process, so every answer is put in the colliders' own order: overlaps by
/// <see cref="Collider.Id"/>, hits by distance and then by id.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> found = [];
    DynamicTree.RayCastFilterPre rayFilter = null!;
    DynamicTree.RayCastFilterPost rayNearest = null!;
    DynamicTree.SweepCastFilterPre sweepFilter = null!;
    DynamicTree.SweepCastFilterPost sweepNearest = null!;
    LayerMask queryMask;
    Collider? queryIgnored;
    JVector queryOrigin;
    (Collider? Collider, float Lambda, JVector Normal) nearest;
    (Collider? Collider, float Lambda, JVector Normal, JVector Point) nearestSweep;

    /// <summary>
    /// The nearest collider along a ray, triggers aside. A collider the ray starts inside is passed over, or,
    /// when <paramref name="ignore"/> is given, only that one collider is (so one the ray starts inside still counts).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, Collider? ignore = null)
    {
        hit = default;
        if (!Ray(origin, ref direction, maxDistance))
            return false;
        Flush();
        Prepare(origin, mask, ignore);
        nearest = default;
        // Every hit is refused, so the tree goes on past the first it finds and the nearest is chosen here.
        world.DynamicTree.RayCast(origin, direction, maxDistance, rayFilter, rayNearest, out _, out _, out _);
        if (nearest.Collider is not { } collider)
            return false;
        hit = new RaycastHit(collider, origin + direction * nearest.Lambda, nearest.Normal, nearest.Lambda);
        return true;
    }

    /// <summary>Every collider along a ray, nearest first, into <paramref name="results"/> (cleared first); the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, List<RaycastHit> results, Collider? ignore = null)
    {
        results.Clear();
        if (!Ray(origin, ref direction, maxDistance))
            return 0;
        Flush();
        Prepare(origin, mask, ignore);
        found.Clear();
        JVector o = origin, d = direction;
        world.DynamicTree.Query(found, in o, in d);
        foreach (var proxy in found)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape)
                continue;
            if (shape.RayCast(o, d, out var normal, out var lambda) && lambda <= maxDistance)
                Insert(results, new RaycastHit(ColliderOf(proxy)!, origin + direction * lambda, normal, lambda));
        }
        found.Clear();
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere along a ray and reports the first collider it meets, triggers aside; colliders it
    /// overlaps at the start are passed over. It finds what a thin ray slips past.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, Collider? ignore = null)
    {
        hit = default;
        if (!Ray(origin, ref direction, maxDistance) || !float.IsFinite(radius) || radius <= 0)
            return false;
        Flush();
        Prepare(origin, mask, ignore);
        JVector o = origin, d = direction;
        nearestSweep = default;
        // As for a ray: every hit is refused, and the nearest, of the lowest id, is chosen here.
        world.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepFilter, sweepNearest, out _, out _, out _, out _, out _);
        if (nearestSweep.Collider is not { } collider)
            return false;
        Vector3 n = nearestSweep.Normal;
        if (Vector3.Dot(n, direction) > 0)
            n = -n;
        hit = new RaycastHit(collider, nearestSweep.Point, n, nearestSweep.Lambda);
        return true;
    }

    /// <summary>The colliders overlapping a sphere, into <paramref name="results"/> (cleared first); the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool triggers = false)
    {
        results.Clear();
        if (!Finite(center) || !float.IsFinite(radius) || radius <= 0)
            return 0;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var extent = new Vector3(radius);
        return Overlap(ref sphere, center, Quaternion.Identity, extent, mask, triggers, results);
    }

    /// <summary>The colliders overlapping a box of the given half extents, into <paramref name="results"/>; the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask mask, List<Collider> results, bool triggers = false)
    {
        results.Clear();
        if (!Finite(center) || !Finite(halfExtents) || !Finite(rotation) || rotation.LengthSquared() < 1e-12f)
            return 0;
        halfExtents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-5f));
        rotation = Quaternion.Normalize(rotation);
        var box = SupportPrimitives.CreateBox(halfExtents);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return Overlap(ref box, center, rotation, extent, mask, triggers, results);
    }

    int Overlap<T>(ref T support, Vector3 center, Quaternion rotation, Vector3 extent, LayerMask mask, bool triggers, List<Collider> results)
        where T : ISupportMappable
    {
        Flush();
        var bounds = new JBoundingBox(center - extent, center + extent);
        found.Clear();
        world.DynamicTree.Query(found, in bounds);
        JQuaternion orientation = rotation;
        JVector position = center;
        foreach (var proxy in found)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not { } collider)
                continue;
            if ((collider.IsTrigger && !triggers) || !mask.Contains(collider.Object.Layer) || results.Contains(collider))
                continue;
            var body = shape.RigidBody;
            JQuaternion other = body.Orientation;
            JVector at = body.Position;
            if (NarrowPhase.Overlap(support, shape, orientation, other, position, at))
                InsertById(results, collider);
        }
        found.Clear();
        return results.Count;
    }

    void InitQueries()
    {
        rayFilter = Accept;
        rayNearest = Nearer;
        sweepFilter = Accept;
        sweepNearest = NearerSweep;
    }

    void Prepare(Vector3 origin, LayerMask mask, Collider? ignore)
    {
        queryOrigin = origin;
        queryMask = mask;
        queryIgnored = ignore;
    }

    /// <summary>Whether a query looks at a shape: not a trigger, on the mask, and not the one it ignores.</summary>
    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || ColliderOf(proxy) is not { } collider)
            return false;
        if (collider.IsTrigger || !queryMask.Contains(collider.Object.Layer))
            return false;
        if (queryIgnored is not null)
            return collider != queryIgnored;
        var body = shape.RigidBody;
        var orientation = JMatrix.CreateFromQuaternion(body.Orientation);
        var position = body.Position;
        return !NarrowPhase.PointTest(shape, orientation, position, queryOrigin);
    }

    /// <summary>Keeps the nearest hit of a ray, the lower id of two at one distance; refuses every one.</summary>
    bool Nearer(DynamicTree.RayCastResult result)
    {
        if (ColliderOf(result.Entity) is { } collider && (nearest.Collider is not { } best
            || result.Lambda < nearest.Lambda || (result.Lambda == nearest.Lambda && collider.Id < best.Id)))
            nearest = (collider, result.Lambda, result.Normal);
        return false;
    }

    /// <summary>The same for a sweep, passing over what the sphere overlaps where it starts.</summary>
    bool NearerSweep(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0 && ColliderOf(result.Entity) is { } collider && (nearestSweep.Collider is not { } best
            || result.Lambda < nearestSweep.Lambda || (result.Lambda == nearestSweep.Lambda && collider.Id < best.Id)))
            nearestSweep = (collider, result.Lambda, result.Normal, result.PointB);
        return false;
    }

    static bool Ray(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!Finite(origin) || !Finite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0)
            return false;
        direction = direction.NormalizedOrZero(1e-8f);
        return direction != Vector3.Zero;
    }

    /// <summary>Into a list kept nearest first, equal distances by id.</summary>
    static void Insert(List<RaycastHit> results, RaycastHit hit)
    {
        var i = results.Count;
        results.Add(hit);
        while (i > 0 && (results[i - 1].Distance > hit.Distance
            || (results[i - 1].Distance == hit.Distance && results[i - 1].Collider.Id > hit.Collider.Id)))
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
    }

    /// <summary>Into a list kept in id order; overlaps are few, so the shift costs less than a sort.</summary>
    static void InsertById(List<Collider> results, Collider collider)
    {
        var i = results.Count;
        results.Add(collider);
        while (i > 0 && results[i - 1].Id > collider.Id)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = collider;
    }
}
