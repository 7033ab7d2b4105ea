using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Merrowin.Platform.Physics;

/// <summary>The convex hull of a set of local points, such as the vertices of a mesh piece.</summary>
public sealed class ConvexMeshCollider : Collider
{
    Vector3[] points = [];

    /// <summary>The points whose hull is the shape. Flat or too few points give a small box around them.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => points;
        set
        {
            points = [.. value.Where(PhysicsWorld.Finite)];
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var scaled = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
            scaled[i] = points[i] * scale;
        if (scaled.Length >= 4)
        {
            try
            {
                return new PointCloudShape(scaled);
            }
            catch (InvalidOperationException)
            {
                // Flat: falls through to a box around the points.
            }
        }
        return FlatBox(scaled);
    }

    static RigidBodyShape FlatBox(JVector[] points)
    {
        if (points.Length == 0)
            return new BoxShape(Positive(Vector3.Zero, 0.01f));
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var box = new BoxShape(Positive(max - min, 0.01f));
        var middle = (min + max) / 2;
        return middle.LengthSquared() < 1e-12f ? box : new TransformedShape(box, (JVector)middle);
    }
}
