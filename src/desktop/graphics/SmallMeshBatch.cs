using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Small moving meshes that share a material (sleepers' letters, weapons, arrows, coins, flying planks), moved into
/// world space on the processor each frame and drawn as one mesh per material: a software renderer pays more for
/// each draw than for a few hundred vertices. The buffers are kept from frame to frame, so a steady frame
/// allocates nothing.
/// </summary>
sealed class SmallMeshBatch(GL gl) : IDisposable
{
    /// <summary>The most vertices a mesh may have to be merged; bigger ones are cheaper drawn by themselves.</summary>
    public const int MaxVertices = 600;

    readonly Dictionary<Material, Group> groups = [];
    readonly List<Group> used = [];

    /// <summary>The materials that have meshes this frame, each with its merged mesh once <see cref="Upload"/> ran.</summary>
    public IReadOnlyList<Group> Groups => used;

    /// <summary>
    /// Whether a renderer can be merged: a small rigid mesh whose parts all use one material that needs nothing of
    /// the renderer itself (a dissolve reads the renderer's own values).
    /// </summary>
    public static bool Fits(MeshRenderer renderer, Mesh mesh, out Material material)
    {
        material = renderer.materials[0];
        if (mesh.VertexCount > MaxVertices || mesh.BoneWeights is not null || mesh.Positions is not Vector3[] || mesh.Normals is not Vector3[] || mesh.Colors is not Color[])
            return false;
        for (var s = 1; s < mesh.SubMeshes.Count && s < renderer.materials.Length; s++)
        {
            if (renderer.materials[s] != material)
                return false;
        }
        return material.Shader != ShaderKind.Dissolve;
    }

    /// <summary>How many materials may keep a buffer while unused, before the unused ones are freed.</summary>
    const int KeptGroups = 64;

    public void Begin()
    {
        // Materials made for a moment (a fading copy per coin) would otherwise keep their buffers for good.
        if (groups.Count > KeptGroups)
        {
            foreach (var (key, group) in groups.Where(g => g.Value.Renderers == 0).ToList())
            {
                group.Mesh.Dispose();
                groups.Remove(key);
            }
        }
        foreach (var group in used)
            group.Clear();
        used.Clear();
    }

    /// <summary>Adds a renderer that <see cref="Fits"/>, to the group of <paramref name="key"/>.</summary>
    public void Add(Material key, MeshRenderer renderer, Mesh mesh)
    {
        if (!groups.TryGetValue(key, out var group))
            groups[key] = group = new Group(key, new GpuMesh(gl));
        if (group.Renderers == 0)
            used.Add(group);
        group.Add(mesh, renderer.Transform.LocalToWorld);
    }

    public void Upload()
    {
        foreach (var group in used)
            group.Upload();
    }

    public void Dispose()
    {
        foreach (var group in groups.Values)
            group.Mesh.Dispose();
        groups.Clear();
        used.Clear();
    }

    public sealed class Group(Material material, GpuMesh mesh)
    {
        byte[] vertices = new byte[GpuMesh.RigidStride * 1024];
        uint[] indices = new uint[3 * 1024];
        int vertexCount;
        int indexCount;

        public Material Material { get; } = material;

        public GpuMesh Mesh { get; } = mesh;

        public int Renderers { get; private set; }

        public int Triangles => indexCount / 3;

        public void Clear() => (vertexCount, indexCount, Renderers) = (0, 0, 0);

        public void Add(Mesh source, in Matrix4x4 model)
        {
            var positions = (Vector3[])source.Positions;
            var normals = (Vector3[])source.Normals;
            var colors = (Color[])source.Colors;
            var shared = SharedCorners.Of(source);
            var kept = shared.Vertices;
            var sourceIndices = shared.Indices;
            Grow(ref vertices, (vertexCount + kept.Length) * GpuMesh.RigidStride);
            Grow(ref indices, indexCount + sourceIndices.Length);
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var first = (uint)vertexCount;
            foreach (var i in kept)
            {
                var n = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
                GpuMesh.WriteVertex(vertices, vertexCount++ * GpuMesh.RigidStride, Vector3.Transform(positions[i], model), n, colors[i]);
            }
            var parts = source.SubMeshes;
            for (var s = 0; s < parts.Count; s++)
            {
                var part = parts[s];
                for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i++)
                    indices[indexCount++] = first + (uint)sourceIndices[i];
            }
            Renderers++;
        }

        public void Upload() => Mesh.Upload(vertices.AsSpan(0, vertexCount * GpuMesh.RigidStride), indices.AsSpan(0, indexCount), skinned: false);

        static void Grow<T>(ref T[] array, int needed)
        {
            if (needed > array.Length)
                Array.Resize(ref array, Math.Max(needed, array.Length * 2));
        }
    }
}
