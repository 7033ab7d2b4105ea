using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Navigation;

namespace Vorlyn.Tools;

/// <summary>
/// Random places on the level's navigation mesh. Without a generator or a mesh passed in, the functions use the
/// engine's generator and navigation mesh.
/// </summary>
public static class NavMeshExtensions
{
    static Vector3[] vertices = [];
    static int[] indices = [];
    static int[] areas = [];
    static NavigationMesh mesh = new([], []);

    /// <summary>Takes the engine's navigation mesh's triangles for the functions below.</summary>
    public static void CalculateMesh() => CalculateMesh(Engine.NavigationMesh);

    /// <summary>Takes the triangles of <paramref name="source"/> for the functions below.</summary>
    public static void CalculateMesh(NavigationMesh source)
    {
        vertices = [.. source.Vertices];
        indices = [.. source.Indices];
        areas = [.. source.Areas];
        mesh = new NavigationMesh(vertices, indices, areas);
    }

    public static int GetRandomTriangleOnNavMesh() => GetRandomTriangleOnNavMesh(Engine.Random);

    public static int GetRandomTriangleOnNavMesh(GameRandom random) => random.Range(0, indices.Length / 3);

    public static Vector3 GetRandomPointOnTriangle(int index) => GetRandomPointOnTriangle(index, Engine.Random);

    /// <summary>A uniform point of the triangle: a point of its parallelogram, folded back when it falls outside.</summary>
    public static Vector3 GetRandomPointOnTriangle(int index, GameRandom random)
    {
        var a = vertices[indices[3 * index]];
        var b = vertices[indices[3 * index + 1]];
        var c = vertices[indices[3 * index + 2]];
        var p = a + (b - a) * random.Value + (c - b) * random.Value;
        if (!Inside(p, a, b, c))
            p = a + c - p;
        return p;
    }

    public static Vector3 GetRandomPointOnNavMesh() => GetRandomPointOnNavMesh(Engine.Random);

    public static Vector3 GetRandomPointOnNavMesh(GameRandom random) => GetRandomPointOnTriangle(GetRandomTriangleOnNavMesh(random), random);

    public static Vector3 RandomPoint(Vector3 point, float radius) => RandomPoint(point, radius, Engine.Random);

    public static Vector3 RandomPoint(Vector3 point, float radius, GameRandom random)
    {
        var s = random.InsideUnitSphere;
        return point + new Vector3(s.X * radius, 0, s.Y * radius);
    }

    public static Vector3 PointOnMap(Vector3 point, float maxDistance) => PointOnMap(point, maxDistance, Engine.NavigationMesh);

    /// <summary>The point of <paramref name="navigation"/> nearest to the point within <paramref name="maxDistance"/>, else the point.</summary>
    public static Vector3 PointOnMap(Vector3 point, float maxDistance, NavigationMesh navigation) =>
        navigation.SamplePosition(point, maxDistance, out var found) ? found : point;

    public static Vector3 RandomPointOnMap(Vector3 point, float radius)
    {
        var engine = Engine;
        return RandomPointOnMap(point, radius, engine.Random, engine.NavigationMesh);
    }

    public static Vector3 RandomPointOnMap(Vector3 point, float radius, GameRandom random, NavigationMesh navigation)
    {
        for (var i = 0; i < 30; i++)
        {
            var candidate = GetRandomPointOnNavMesh(random);
            if (Vector3.Distance(candidate, point) <= radius)
                return candidate;
        }
        return PointOnMap(RandomPoint(point, radius, random), 5, navigation);
    }

    // The engine of the run, for callers that pass neither a generator nor a mesh.
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    static Engine Engine => Engine.Current;
#pragma warning restore RS0030

    static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var v0 = c - a;
        var v1 = b - a;
        var v2 = p - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        var denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-12f)
            return true;
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        const float slack = -1e-5f;
        return v >= slack && w >= slack && v + w <= 1 - slack;
    }
}
