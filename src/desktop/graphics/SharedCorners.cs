using System.Numerics;
using System.Runtime.CompilerServices;
using Merrowin.Platform.Graphics;

namespace Tavrin.Graphics;

/// <summary>
/// A flat-shaded mesh's triangles rewritten to share their corners. Every model is lit face by face: the surface
/// shader takes a triangle's normal and colour from its last vertex alone (flat varyings, the last vertex
/// provoking), so a triangle's other two corners may be any vertex in the same place with the same bones. Each
/// triangle is turned, keeping its winding, so that its last corner is a vertex with its own normal and colour, and
/// its other corners reuse vertices already in the list. A mesh that gave every triangle three vertices of its own
/// then has about one vertex per triangle, and a software renderer shades a third of the vertices it did.
/// </summary>
sealed class SharedCorners
{
    /// <summary>The source vertex of each vertex kept, in the order they are written.</summary>
    public required int[] Vertices { get; init; }

    /// <summary>The triangles, as indices into <see cref="Vertices"/>, in the source's order and sub-mesh ranges.</summary>
    public required int[] Indices { get; init; }

    /// <summary>The mesh's <see cref="Mesh.Version"/> these were built from.</summary>
    public int Version { get; init; }

    static readonly ConditionalWeakTable<Mesh, SharedCorners> Kept = [];

    /// <summary>The mesh's shared corners, kept with the mesh until it is edited: for meshes drawn again each frame.</summary>
    public static SharedCorners Of(Mesh mesh)
    {
        if (Kept.TryGetValue(mesh, out var kept) && kept.Version == mesh.Version)
            return kept;
        kept = Build(mesh);
        Kept.AddOrUpdate(mesh, kept);
        return kept;
    }

    /// <summary>Shares the corners of a mesh's triangles; see the class.</summary>
    /// <remarks>Compiled optimised at once: a level's scenery runs it over every triangle in the frame that shows it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SharedCorners Build(Mesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var bones = mesh.BoneWeights;
        var source = mesh.Indices;
        var indices = new int[source.Count];
        var kept = new List<int>(source.Count / 2);
        // Any kept vertex in a place, for corners that are not provoking; and each kept vertex by all it carries,
        // so a triangle whose last corner matches one (the second half of a flat quad) needs no vertex of its own.
        var byPlace = new Dictionary<Place, int>(source.Count / 2);
        var byVertex = new Dictionary<Whole, int>(source.Count / 2);
        Span<int> corner = stackalloc int[3];
        Span<int> placed = stackalloc int[3];
        for (var t = 0; t < source.Count; t += 3)
        {
            var provoking = -1;
            var reused = -1;
            for (var k = 0; k < 3; k++)
            {
                corner[k] = source[t + k];
                placed[k] = byPlace.TryGetValue(PlaceOf(corner[k]), out var at) ? at : -1;
                if (reused < 0 && placed[k] >= 0 && byVertex.TryGetValue(WholeOf(corner[k]), out var same))
                    (provoking, reused) = (k, same);
            }
            if (provoking < 0)
            {
                // A corner in a new place needs a vertex anyway: let it be the one that carries the face.
                provoking = placed[0] < 0 ? 0 : placed[1] < 0 ? 1 : placed[2] < 0 ? 2 : 0;
                reused = Keep(corner[provoking]);
            }
            var next = (provoking + 1) % 3;
            var last = (provoking + 2) % 3;
            indices[t] = placed[next] >= 0 ? placed[next] : Keep(corner[next]);
            indices[t + 1] = placed[last] >= 0 ? placed[last] : Keep(corner[last]);
            indices[t + 2] = reused;
        }
        return new SharedCorners { Vertices = [.. kept], Indices = indices, Version = mesh.Version };

        int Keep(int vertex)
        {
            var index = kept.Count;
            kept.Add(vertex);
            byPlace.TryAdd(PlaceOf(vertex), index);
            byVertex.TryAdd(WholeOf(vertex), index);
            return index;
        }

        Place PlaceOf(int vertex) => new(positions[vertex], bones?[vertex] ?? default);

        Whole WholeOf(int vertex) => new(PlaceOf(vertex), normals[vertex], colors[vertex]);
    }

    readonly record struct Place(Vector3 Position, BoneWeight Bones);

    readonly record struct Whole(Place Place, Vector3 Normal, Color Color);
}
