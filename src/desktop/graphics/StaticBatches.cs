using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Every static mesh renderer merged, in world space, into one buffer per material and patch of ground, so the
/// scenery costs a handful of draws and far patches are still culled. A buffer holds the shadow casters' triangles
/// first, so the shadow pass draws the front of the same buffer that the view draws whole.
/// </summary>
sealed class StaticBatches(GL gl) : IDisposable
{
    /// <summary>The side of a patch of ground that shares a buffer.</summary>
    const float CellSize = 12f;

    readonly List<Batch> batches = [];

    public int Version { get; private set; } = -1;

    public IReadOnlyList<Batch> Batches => batches;

    // Compiled optimised at once: it runs a few times a session, each time over the whole scenery, in a frame the
    // player sees, and code the runtime would compile quickly first runs several times slower.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Rebuild(RenderWorld world)
    {
        Dispose();
        var pieces = new List<Piece>(world.Statics.Count);
        foreach (var renderer in world.Statics)
        {
            if (renderer.Mesh is { IsReleased: false } mesh && mesh.VertexCount > 0)
                pieces.Add(new Piece(renderer, mesh, renderer.Transform.LocalToWorld));
        }
        // A new level's scenery is a hundred thousand triangles or more, built in the frame that shows it: the
        // sharing of corners (once per model, as scenery repeats a few models many times, and mostly done ahead
        // where the area was built on a worker) and the moving of each renderer's vertices into the world run on
        // every core.
        var models = pieces.Select(p => p.Mesh).Distinct().ToArray();
        var shared = new SharedCorners[models.Length];
        Parallel.For(0, models.Length, i => shared[i] = SharedCorners.Take(models[i]));
        var byModel = new Dictionary<Mesh, SharedCorners>(models.Length);
        for (var i = 0; i < models.Length; i++)
            byModel[models[i]] = shared[i];
        Parallel.ForEach(pieces, piece => piece.MoveIntoWorld(byModel[piece.Mesh]));

        // Each batch's runs of triangles are gathered here, and the batches are filled on every core.
        var builders = new Dictionary<(Material, int, int), Builder>();
        foreach (var piece in pieces)
        {
            var (renderer, mesh) = (piece.Renderer, piece.Mesh);
            var corners = piece.Corners!;
            var bounds = mesh.Bounds.Transform(piece.Model);
            // A mesh wider than a patch (the ground under a whole level) is cut along the patches by triangle,
            // so the parts out of sight are culled with their patch instead of drawn with the part in view.
            var cut = MathF.Max(bounds.Size.X, bounds.Size.Z) > CellSize * 1.5f;
            var whole = Cell(bounds.Center);
            for (var s = 0; s < mesh.SubMeshes.Count; s++)
            {
                var material = renderer.materials[Math.Min(s, renderer.materials.Length - 1)];
                var part = mesh.SubMeshes[s];
                var end = part.IndexStart + part.IndexCount;
                Builder? builder = null;
                var run = part.IndexStart;
                for (var t = part.IndexStart; t < end; t += 3)
                {
                    if (builder is not null && !cut)
                        break;
                    var cell = cut ? Cell((piece.Position(corners.Indices[t]) + piece.Position(corners.Indices[t + 1]) + piece.Position(corners.Indices[t + 2])) / 3f) : whole;
                    var key = (material, cell.X, cell.Z);
                    if (!builders.TryGetValue(key, out var next))
                        builders[key] = next = new Builder(material);
                    if (next == builder)
                        continue;
                    builder?.Take(piece, run, t);
                    (builder, run) = (next, t);
                    piece.TakenBy(builder);
                }
                builder?.Take(piece, run, end);
            }
        }
        Parallel.ForEach(builders.Values, builder => builder.Fill());
        foreach (var builder in builders.Values)
            batches.Add(builder.Upload(gl));
        Version = world.StaticVersion;
    }

    public void Dispose()
    {
        foreach (var batch in batches)
            batch.Mesh.Dispose();
        batches.Clear();
    }

    static (int X, int Z) Cell(Vector3 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));

    /// <summary>
    /// A merged buffer: its first <paramref name="CasterTriangles"/> triangles cast shadows, within
    /// <paramref name="CasterBounds"/>, and the rest do not, within <paramref name="OtherBounds"/>.
    /// </summary>
    public sealed record Batch(GpuMesh Mesh, Material Material, int Triangles, Bounds CasterBounds, int CasterTriangles, Bounds OtherBounds)
    {
        public bool CastsShadows => CasterTriangles > 0;

        public int OtherTriangles => Triangles - CasterTriangles;
    }

    /// <summary>A static renderer's model, its corners shared and its vertices moved into the world.</summary>
    sealed class Piece(MeshRenderer renderer, Mesh mesh, Matrix4x4 model)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public Mesh Mesh { get; } = mesh;

        public Matrix4x4 Model { get; } = model;

        public SharedCorners? Corners { get; private set; }

        /// <summary>The kept vertices, interleaved for the GPU, in world space.</summary>
        public byte[] Vertices { get; private set; } = [];

        /// <summary>Each kept vertex's index in the one batch that takes triangles from this piece, or -1 before it is taken.</summary>
        public int[] Taken { get; private set; } = [];

        Builder? taker;

        /// <summary>Whether more than one batch takes triangles from this piece, so each must keep its own record of what it took.</summary>
        public bool IsShared { get; private set; }

        public void TakenBy(Builder builder)
        {
            IsShared |= taker is not null && taker != builder;
            taker = builder;
        }

        public Vector3 Position(int vertex) => MemoryMarshal.Read<Vector3>(Vertices.AsSpan(vertex * GpuMesh.RigidStride, 12));

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void MoveIntoWorld(SharedCorners corners)
        {
            Corners = corners;
            Matrix4x4.Invert(Model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var vertices = new byte[corners.Vertices.Length * GpuMesh.RigidStride];
            for (var k = 0; k < corners.Vertices.Length; k++)
            {
                var i = corners.Vertices[k];
                var n = Vector3.Normalize(Vector3.TransformNormal(Mesh.Normals[i], normalMatrix));
                GpuMesh.WriteVertex(vertices, k * GpuMesh.RigidStride, Vector3.Transform(Mesh.Positions[i], Model), n, Mesh.Colors[i]);
            }
            Vertices = vertices;
            Taken = new int[corners.Vertices.Length];
            Array.Fill(Taken, -1);
        }
    }

    sealed class Builder(Material material)
    {
        readonly List<(Piece Piece, int From, int To)> runs = [];
        readonly Dictionary<int, int> remap = [];
        Piece? source;
        byte[] vertices = [];
        uint[] casters = [];
        uint[] others = [];
        int vertexCount;
        int casterCount;
        int otherCount;
        Vector3 casterMin = new(float.MaxValue), casterMax = new(float.MinValue);
        Vector3 otherMin = new(float.MaxValue), otherMax = new(float.MinValue);

        /// <summary>Takes the piece's triangles from index <paramref name="from"/> up to <paramref name="to"/>, when filled.</summary>
        public void Take(Piece piece, int from, int to) => runs.Add((piece, from, to));

        /// <summary>Copies in the triangles taken, each vertex once.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Fill()
        {
            // Sized to what the runs hold: a level's scenery is megabytes, and arrays grown by doubling leave as
            // much again behind them at the moment memory is fullest.
            var (castingIndices, otherIndices) = (0, 0);
            foreach (var (piece, from, to) in runs)
            {
                if (piece.Renderer.castsShadows)
                    castingIndices += to - from;
                else
                    otherIndices += to - from;
            }
            // The indices in one buffer, the casters first; shared corners make about one vertex a triangle.
            casters = new uint[castingIndices + otherIndices];
            others = new uint[otherIndices];
            vertices = new byte[GpuMesh.RigidStride * ((castingIndices + otherIndices) / 3 * 5 / 4 + 8)];
            foreach (var (piece, from, to) in runs)
            {
                for (var t = from; t < to; t += 3)
                    AddTriangle(piece, t);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void AddTriangle(Piece piece, int first)
        {
            var castsShadows = piece.Renderer.castsShadows;
            var corners = piece.Corners!.Indices;
            ref var count = ref castsShadows ? ref casterCount : ref otherCount;
            var indices = castsShadows ? casters : others;
            if (piece != source)
            {
                remap.Clear();
                source = piece;
            }
            for (var k = first; k < first + 3; k++)
            {
                var shared = corners[k];
                // A piece that feeds this batch alone records what was taken in its own array; one cut across
                // batches (or with parts of several materials) is recorded here, as the batches fill at once.
                var index = piece.IsShared ? remap.GetValueOrDefault(shared, -1) : piece.Taken[shared];
                if (index < 0)
                {
                    if ((vertexCount + 1) * GpuMesh.RigidStride > vertices.Length)
                        Array.Resize(ref vertices, vertices.Length + vertices.Length / 4 + GpuMesh.RigidStride * 64);
                    piece.Vertices.AsSpan(shared * GpuMesh.RigidStride, GpuMesh.RigidStride).CopyTo(vertices.AsSpan(vertexCount * GpuMesh.RigidStride));
                    index = vertexCount++;
                    if (piece.IsShared)
                        remap[shared] = index;
                    else
                        piece.Taken[shared] = index;
                }
                var p = piece.Position(shared);
                if (castsShadows)
                    (casterMin, casterMax) = (Vector3.Min(casterMin, p), Vector3.Max(casterMax, p));
                else
                    (otherMin, otherMax) = (Vector3.Min(otherMin, p), Vector3.Max(otherMax, p));
                indices[count++] = (uint)index;
            }
        }

        public Batch Upload(GL gl)
        {
            var mesh = new GpuMesh(gl);
            // The casters first, the rest behind them, in one index buffer.
            others.AsSpan(0, otherCount).CopyTo(casters.AsSpan(casterCount));
            mesh.Upload(vertices.AsSpan(0, vertexCount * GpuMesh.RigidStride), casters.AsSpan(0, casterCount + otherCount), skinned: false);
            // The GL keeps its own copy: the next batches' building may take this memory.
            (vertices, casters, others) = ([], [], []);
            var casterBounds = casterCount > 0 ? Bounds.FromMinMax(casterMin, casterMax) : default;
            var otherBounds = otherCount > 0 ? Bounds.FromMinMax(otherMin, otherMax) : default;
            return new Batch(mesh, material, (casterCount + otherCount) / 3, casterBounds, casterCount / 3, otherBounds);
        }
    }
}
