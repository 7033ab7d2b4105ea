using System.Numerics;

namespace Merrowin.Platform.Navigation;

/// <summary>
/// Where characters may walk: a list of triangles, each with an area number. It answers the nearest point
/// on it to a given point, within a distance.
/// </summary>
public sealed class NavigationMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, IReadOnlyList<int>? areas = null)
{
    public IReadOnlyList<Vector3> Vertices { get; } = vertices;

    /// <summary>Three to a triangle.</summary>
    public IReadOnlyList<int> Indices { get; } = indices;

    /// <summary>One area number per triangle; zero when none were given.</summary>
    public IReadOnlyList<int> Areas { get; } = areas ?? new int[indices.Count / 3];

    public int TriangleCount => Indices.Count / 3;

    /// <summary>The nearest point of the mesh to <paramref name="point"/>, if one lies within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        var best = maxDistance * maxDistance;
        var found = false;
        for (var t = 0; t < TriangleCount; t++)
        {
            var candidate = Closest(point, Vertices[Indices[3 * t]], Vertices[Indices[3 * t + 1]], Vertices[Indices[3 * t + 2]]);
            var distance = Vector3.DistanceSquared(point, candidate);
            if (distance <= best)
            {
                best = distance;
                nearest = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>The closest point of a triangle, by the regions of its corners and edges.</summary>
    static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
