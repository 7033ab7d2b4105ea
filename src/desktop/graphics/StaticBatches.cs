using System.Numerics;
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

    public void Rebuild(RenderWorld world)
    {
        Dispose();
        var builders = new Dictionary<(Material, int, int), Builder>();
        // Scenery repeats a few models many times: each one's corners are shared once.
        var shared = new Dictionary<Mesh, SharedCorners>();
        foreach (var renderer in world.Statics)
        {
            if (renderer.Mesh is not { IsReleased: false } mesh || mesh.VertexCount == 0)
                continue;
            if (!shared.TryGetValue(mesh, out var corners))
                shared[mesh] = corners = SharedCorners.Build(mesh);
            var model = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transform(model);
            // A mesh wider than a patch (the ground under a whole level) is cut along the patches by triangle,
            // so the parts out of sight are culled with their patch instead of drawn with the part in view.
            var cut = MathF.Max(bounds.Size.X, bounds.Size.Z) > CellSize * 1.5f;
            var whole = Cell(bounds.Center);
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var s = 0; s < mesh.SubMeshes.Count; s++)
            {
                var material = renderer.materials[Math.Min(s, renderer.materials.Length - 1)];
                var part = mesh.SubMeshes[s];
                for (var t = part.IndexStart; t < part.IndexStart + part.IndexCount; t += 3)
                {
                    var cell = cut ? Cell(Vector3.Transform((mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f, model)) : whole;
                    var key = (material, cell.X, cell.Z);
                    if (!builders.TryGetValue(key, out var builder))
                        builders[key] = builder = new Builder(material);
                    builder.AddTriangle(renderer, mesh, corners, t, model, normalMatrix);
                }
            }
        }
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

    sealed class Builder(Material material)
    {
        readonly List<byte> vertices = [];
        readonly List<uint> casters = [];
        readonly List<uint> others = [];
        Bounds casterBounds;
        Bounds otherBounds;
        int vertexCount;

        readonly Dictionary<int, uint> remap = [];
        Renderer? source;

        /// <summary>
        /// Adds the triangle whose first index is at <paramref name="first"/>, its corners shared as in
        /// <paramref name="corners"/>, reusing the vertices already taken from the same renderer.
        /// </summary>
        public void AddTriangle(Renderer renderer, Mesh mesh, SharedCorners corners, int first, in Matrix4x4 model, in Matrix4x4 normalMatrix)
        {
            if (renderer != source)
            {
                remap.Clear();
                source = renderer;
            }
            Span<byte> vertex = stackalloc byte[GpuMesh.RigidStride];
            var indices = renderer.castsShadows ? casters : others;
            for (var k = first; k < first + 3; k++)
            {
                var shared = corners.Indices[k];
                var i = corners.Vertices[shared];
                var p = Vector3.Transform(mesh.Positions[i], model);
                if (!remap.TryGetValue(shared, out var index))
                {
                    var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                    GpuMesh.WriteVertex(vertex, 0, p, n, mesh.Colors[i]);
                    vertices.AddRange(vertex);
                    remap[shared] = index = (uint)vertexCount++;
                }
                if (renderer.castsShadows)
                    casterBounds = casters.Count == 0 ? new Bounds(p, Vector3.Zero) : casterBounds.Encapsulate(p);
                else
                    otherBounds = others.Count == 0 ? new Bounds(p, Vector3.Zero) : otherBounds.Encapsulate(p);
                indices.Add(index);
            }
        }

        public Batch Upload(GL gl)
        {
            var mesh = new GpuMesh(gl);
            // Straight from the lists: a level's scenery is megabytes, and a copy would be as large again. The builder
            // is dropped after this, so the casters' list can take the rest behind it.
            var casterCount = casters.Count;
            casters.AddRange(others);
            others.Clear();
            mesh.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(casters), skinned: false);
            return new Batch(mesh, material, casters.Count / 3, casterBounds, casterCount / 3, otherBounds);
        }
    }
}
