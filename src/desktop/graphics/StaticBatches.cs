using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Every static mesh renderer merged, in world space, into one buffer per material and patch of ground, so the
/// scenery costs a handful of draws and far patches are still culled.
/// </summary>
sealed class StaticBatches(GL gl) : IDisposable
{
    /// <summary>The side of a patch of ground that shares a buffer.</summary>
    const float CellSize = 24f;

    readonly List<Batch> batches = [];

    public int Version { get; private set; } = -1;

    public IReadOnlyList<Batch> Batches => batches;

    public void Rebuild(RenderWorld world)
    {
        Dispose();
        var builders = new Dictionary<(Material, bool, int, int), Builder>();
        foreach (var renderer in world.Statics)
        {
            if (renderer.Mesh is not { IsReleased: false } mesh || mesh.VertexCount == 0)
                continue;
            var model = renderer.Transform.LocalToWorld;
            var center = mesh.Bounds.Transform(model).Center;
            var cell = ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var s = 0; s < mesh.SubMeshes.Count; s++)
            {
                var material = renderer.materials[Math.Min(s, renderer.materials.Length - 1)];
                var key = (material, renderer.castsShadows, cell.Item1, cell.Item2);
                if (!builders.TryGetValue(key, out var builder))
                    builders[key] = builder = new Builder(material, renderer.castsShadows);
                builder.Add(mesh, mesh.SubMeshes[s], model, normalMatrix);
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

    public sealed record Batch(GpuMesh Mesh, Material Material, bool CastsShadows, Bounds Bounds, int Triangles);

    sealed class Builder(Material material, bool castsShadows)
    {
        readonly List<byte> vertices = [];
        readonly List<uint> indices = [];
        Bounds bounds;
        int vertexCount;

        public void Add(Mesh mesh, SubMesh part, in Matrix4x4 model, in Matrix4x4 normalMatrix)
        {
            Span<byte> vertex = stackalloc byte[GpuMesh.RigidStride];
            var first = vertexCount;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], model);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                GpuMesh.WriteVertex(vertex, 0, p, n, mesh.Colors[i]);
                vertices.AddRange(vertex);
                bounds = vertexCount == 0 ? new Bounds(p, Vector3.Zero) : bounds.Encapsulate(p);
                vertexCount++;
            }
            for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i++)
                indices.Add((uint)(first + mesh.Indices[i]));
        }

        public Batch Upload(GL gl)
        {
            var mesh = new GpuMesh(gl);
            mesh.Upload(vertices.ToArray(), indices.ToArray(), skinned: false);
            return new Batch(mesh, material, castsShadows, bounds, indices.Count / 3);
        }
    }
}
