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

    /// <summary>Builds the mesh's shared corners now, on any thread, for the next <see cref="Take"/> of it, unless they are kept already.</summary>
    public static void Prepare(Mesh mesh)
    {
        if (!Kept.TryGetValue(mesh, out var kept) || kept.Version != mesh.Version)
            Kept.AddOrUpdate(mesh, Build(mesh));
    }

    /// <summary>
    /// The mesh's shared corners for one upload: those prepared ahead when the mesh has not changed since (and they
    /// are let go), else built now.
    /// </summary>
    public static SharedCorners Take(Mesh mesh)
    {
        if (Kept.TryGetValue(mesh, out var kept) && kept.Version == mesh.Version)
        {
            Kept.Remove(mesh);
            return kept;
        }
        return Build(mesh);
    }

    /// <summary>Shares the corners of a mesh's triangles; see the class.</summary>
    /// <remarks>
    /// Compiled optimised at once, with tables of its own rather than dictionaries over value keys: a level's
    /// scenery runs it over every triangle in the frame that shows it, when little of it has been compiled yet.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SharedCorners Build(Mesh mesh)
    {
        var lookup = new Lookup(mesh);
        var source = mesh.Indices;
        var indices = new int[source.Count];
        Span<int> corner = stackalloc int[3];
        Span<int> placed = stackalloc int[3];
        for (var t = 0; t < source.Count; t += 3)
        {
            var provoking = -1;
            var reused = -1;
            for (var k = 0; k < 3; k++)
            {
                corner[k] = source[t + k];
                placed[k] = lookup.InPlace(corner[k]);
                // A kept vertex that carries all this one does (the second half of a flat quad) can be the last corner.
                if (reused < 0 && placed[k] >= 0 && lookup.Same(corner[k]) is >= 0 and var same)
                    (provoking, reused) = (k, same);
            }
            if (provoking < 0)
            {
                // A corner in a new place needs a vertex anyway: let it be the one that carries the face.
                provoking = placed[0] < 0 ? 0 : placed[1] < 0 ? 1 : placed[2] < 0 ? 2 : 0;
                reused = lookup.Keep(corner[provoking], newPlace: placed[provoking] < 0);
            }
            var next = (provoking + 1) % 3;
            var last = (provoking + 2) % 3;
            indices[t] = placed[next] >= 0 ? placed[next] : lookup.Keep(corner[next], newPlace: true);
            indices[t + 1] = placed[last] >= 0 ? placed[last] : lookup.Keep(corner[last], newPlace: true);
            indices[t + 2] = reused;
        }
        return new SharedCorners { Vertices = lookup.Kept, Indices = indices, Version = mesh.Version };
    }

    /// <summary>
    /// The vertices kept so far, found by place (position and bones) and by all they carry (normal and colour too),
    /// in two open-addressed tables of kept indices.
    /// </summary>
    sealed class Lookup
    {
        readonly Vector3[] positions;
        readonly Vector3[] normals;
        readonly Color[] colors;
        readonly BoneWeight[]? bones;
        readonly int[] byPlace;
        readonly int[] byWhole;
        readonly int mask;
        int[] kept;
        int count;

        public Lookup(Mesh mesh)
        {
            positions = mesh.Positions as Vector3[] ?? [.. mesh.Positions];
            normals = mesh.Normals as Vector3[] ?? [.. mesh.Normals];
            colors = mesh.Colors as Color[] ?? [.. mesh.Colors];
            bones = mesh.BoneWeights is { } weights ? weights as BoneWeight[] ?? [.. weights] : null;
            var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, mesh.Indices.Count * 2));
            byPlace = new int[size];
            byWhole = new int[size];
            byPlace.AsSpan().Fill(-1);
            byWhole.AsSpan().Fill(-1);
            mask = size - 1;
            kept = new int[Math.Max(16, mesh.Indices.Count / 2)];
        }

        public int[] Kept => kept[..count];

        /// <summary>A kept vertex in the place of source vertex <paramref name="vertex"/>, or -1.</summary>
        public int InPlace(int vertex)
        {
            for (var slot = PlaceHash(vertex) & mask; byPlace[slot] >= 0; slot = (slot + 1) & mask)
            {
                if (SamePlace(kept[byPlace[slot]], vertex))
                    return byPlace[slot];
            }
            return -1;
        }

        /// <summary>A kept vertex equal to source vertex <paramref name="vertex"/> in all it carries, or -1.</summary>
        public int Same(int vertex)
        {
            for (var slot = WholeHash(vertex) & mask; byWhole[slot] >= 0; slot = (slot + 1) & mask)
            {
                var other = kept[byWhole[slot]];
                if (SamePlace(other, vertex) && normals[other] == normals[vertex] && colors[other] == colors[vertex])
                    return byWhole[slot];
            }
            return -1;
        }

        /// <summary>
        /// Keeps source vertex <paramref name="vertex"/> and returns its index among those kept; the first vertex
        /// kept in a place (<paramref name="newPlace"/>) stands for it.
        /// </summary>
        public int Keep(int vertex, bool newPlace)
        {
            if (count == kept.Length)
                Array.Resize(ref kept, kept.Length * 2);
            var index = count++;
            kept[index] = vertex;
            if (newPlace)
                Insert(byPlace, PlaceHash(vertex), index);
            Insert(byWhole, WholeHash(vertex), index);
            return index;
        }

        void Insert(int[] table, int hash, int index)
        {
            var slot = hash & mask;
            while (table[slot] >= 0)
                slot = (slot + 1) & mask;
            table[slot] = index;
        }

        bool SamePlace(int a, int b) => positions[a] == positions[b] && (bones is null || bones[a] == bones[b]);

        int PlaceHash(int vertex)
        {
            var p = positions[vertex];
            var hash = Mix(Mix(Mix(0, p.X), p.Y), p.Z);
            if (bones is not null)
            {
                var w = bones[vertex];
                hash = Mix(Mix(hash, w.Bone0 | (w.Bone1 << 16)), w.Weight0);
            }
            return hash;
        }

        int WholeHash(int vertex)
        {
            var n = normals[vertex];
            var c = colors[vertex];
            return Mix(Mix(Mix(Mix(Mix(PlaceHash(vertex), n.X), n.Y), n.Z), c.R), c.G + c.B);
        }

        static int Mix(int hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));

        static int Mix(int hash, int value) => (int)BitOperations.RotateLeft(((uint)hash ^ (uint)value) * 0x9E3779B1u, 13);
    }
}
