using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Merrowin.Platform.Physics;

/// <summary>Ray, sweep and overlap queries. None allocates; results go into the caller's lists.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> found = [];
    DynamicTree.RayCastFilterPre rayFilter = null!;
    DynamicTree.SweepCastFilterPre sweepFilter = null!;
    DynamicTree.SweepCastFilterPost sweepStart = null!;
    LayerMask queryMask;
    Collider? queryIgnored;
    JVector queryOrigin;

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
        if (!world.DynamicTree.RayCast(origin, direction, maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda)
            || ColliderOf(proxy) is not { } collider)
            return false;
        hit = new RaycastHit(collider, origin + direction * lambda, normal, lambda);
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
        if (!world.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepFilter, sweepStart, out var proxy, out _, out var pointB, out var normal, out var lambda)
            || ColliderOf(proxy) is not { } collider)
            return false;
        Vector3 n = normal;
        if (Vector3.Dot(n, direction) > 0)
            n = -n;
        hit = new RaycastHit(collider, pointB, n, lambda);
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
                results.Add(collider);
        }
        found.Clear();
        return results.Count;
    }

    void InitQueries()
    {
        rayFilter = Accept;
        sweepFilter = Accept;
        sweepStart = static result => result.Lambda > 0;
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

    static bool Ray(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!Finite(origin) || !Finite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0)
            return false;
        direction = direction.NormalizedOrZero(1e-8f);
        return direction != Vector3.Zero;
    }

    static void Insert(List<RaycastHit> results, RaycastHit hit)
    {
        var i = results.Count;
        results.Add(hit);
        while (i > 0 && results[i - 1].Distance > hit.Distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
    }
}
