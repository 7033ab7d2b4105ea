/*
 * Picks random positions from a static copy of the navigation mesh's triangles. CalculateMesh
 * fills that copy and must run before the triangle functions, and again after the mesh changes,
 * since they read only the copied arrays. PointOnMap instead asks the live mesh, and
 * RandomPointOnMap uses both: copied triangles first, the live mesh as its fallback.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Navigation;

namespace Vorlyn.Tools;

/// <summary>Random places on the level's navigation mesh.</summary>
public static class NavMeshExtensions
{
    static Vector3[] vertices = [];
    static int[] indices = [];
    static int[] areas = [];
    static NavigationMesh mesh = new([], []);

    /// <summary>Takes the current navigation mesh's triangles for the functions below.</summary>
    public static void CalculateMesh()
    {
        var source = Navigation.Mesh;
        vertices = [.. source.Vertices];
        indices = [.. source.Indices];
        areas = [.. source.Areas];
        mesh = new NavigationMesh(vertices, indices, areas);
    }

    /// <summary>
    /// Three entries of indices make one triangle: 12 entries give 4 triangles, and triangle 2
    /// starts at entry 6.
    /// </summary>
    public static int GetRandomTriangleOnNavMesh() => Random.Range(0, indices.Length / 3);

    /// <summary>A uniform point of the triangle: a point of its parallelogram, folded back when it falls outside.</summary>
    public static Vector3 GetRandomPointOnTriangle(int index)
    {
        var a = vertices[indices[3 * index]];
        var b = vertices[indices[3 * index + 1]];
        var c = vertices[indices[3 * index + 2]];
        var p = a + (b - a) * Random.Value + (c - b) * Random.Value;
        // The fold mirrors p through the middle of side a-c: factors 0.25 and 0.75 fall outside
        // and become 0.75 and 0.25, which lie inside.
        if (!Inside(p, a, b, c))
            p = a + c - p;
        return p;
    }

    public static Vector3 GetRandomPointOnNavMesh() => GetRandomPointOnTriangle(GetRandomTriangleOnNavMesh());

    /// <summary>
    /// Only x and z are shifted; the height stays that of the given point, so the result need not
    /// lie on the mesh.
    /// </summary>
    public static Vector3 RandomPoint(Vector3 point, float radius)
    {
        var s = Random.InsideUnitSphere;
        return point + new Vector3(s.X * radius, 0, s.Y * radius);
    }

    public static Vector3 PointOnMap(Vector3 point, float maxDistance) =>
        Navigation.Mesh.SamplePosition(point, maxDistance, out var found) ? found : point;

    /// <summary>
    /// Tries 30 mesh points and takes the first within radius, measured in three dimensions. The
    /// fallback snaps by up to 5, so its result can lie beyond radius, or off the mesh when nothing
    /// is found.
    /// </summary>
    public static Vector3 RandomPointOnMap(Vector3 point, float radius)
    {
        for (var i = 0; i < 30; i++)
        {
            var candidate = GetRandomPointOnNavMesh();
            if (Vector3.Distance(candidate, point) <= radius)
                return candidate;
        }
        return PointOnMap(RandomPoint(point, radius), 5);
    }

    static GameRandom Random => Engine.Current.Random;

    static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = c - a;
        var v1 = b - a;
        var v2 = p - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        var denominator = d00 * d11 - d01 * d01;
        // A triangle without area would divide by zero below; counting the point as inside leaves
        // it unfolded.
        if (MathF.Abs(denominator) < 1e-12f)
            return true;
        // v is the weight of c and w that of b; a has the remaining 1 - v - w.
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        // Negative, so it widens all three bounds: rounding may leave an edge point at -0.000001,
        // which still counts as inside.
        const float slack = -1e-5f;
        return v >= slack && w >= slack && v + w <= 1 - slack;
    }
}
