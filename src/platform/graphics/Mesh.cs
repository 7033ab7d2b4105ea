using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// Triangles with a position, a normal, a colour and optionally bone weights per vertex. Every edit raises
/// <see cref="Version"/>, so the GPU copy refreshes before the next draw. Triangles may be split into sub-meshes,
/// each drawn with the renderer's material of the same index.
/// </summary>
public sealed class Mesh(string name = "Mesh")
{
    Vector3[] positions = [];
    Vector3[] normals = [];
    Color[] colors = [];
    BoneWeight[]? boneWeights;
    int[] indices = [];
    SubMesh[] subMeshes = [];

    public string Name { get; set; } = name;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    public IReadOnlyList<Color> Colors => colors;

    /// <summary>Per-vertex bones for a skinned mesh; none for a rigid one.</summary>
    public IReadOnlyList<BoneWeight>? BoneWeights => boneWeights;

    public IReadOnlyList<int> Indices => indices;

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Rises with every edit; a GPU copy older than this is refreshed.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>
    /// Replaces the whole mesh. Missing normals are computed per triangle; missing colours are white. Sub-meshes
    /// default to one covering every index.
    /// </summary>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, BoneWeight[]? boneWeights = null, SubMesh[]? subMeshes = null)
    {
        ThrowIfReleased();
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, which is not a whole number of triangles", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{Name}' has index {index} but only {positions.Length} vertices", nameof(indices));
        }
        CheckLength(normals, positions.Length, nameof(normals));
        CheckLength(colors, positions.Length, nameof(colors));
        CheckLength(boneWeights, positions.Length, nameof(boneWeights));
        this.positions = positions;
        this.indices = indices;
        this.normals = normals ?? ComputeNormals(positions, indices);
        this.colors = colors ?? Enumerable.Repeat(Color.White, positions.Length).ToArray();
        this.boneWeights = boneWeights;
        this.subMeshes = subMeshes ?? [new SubMesh(0, indices.Length)];
        RecalculateBounds();
        Version++;
    }

    /// <summary>Recolours every vertex; the shape stays.</summary>
    public void SetColors(Color[] colors)
    {
        ThrowIfReleased();
        CheckLength(colors, positions.Length, nameof(colors));
        this.colors = colors;
        Version++;
    }

    /// <summary>
    /// Frees the GPU copy and the vertices kept here; the mesh cannot be drawn or edited afterwards. The shell
    /// waits in a queue until a renderer takes it, which a headless game never does, so it holds no arrays.
    /// </summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        positions = [];
        normals = [];
        colors = [];
        boneWeights = null;
        indices = [];
        subMeshes = [];
        GraphicsResources.QueueRelease(this);
    }

    void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    void CheckLength<T>(T[]? values, int count, string what)
    {
        if (values is not null && values.Length != count)
            throw new ArgumentException($"Mesh '{Name}' has {count} vertices but {values.Length} {what}", what);
    }

    void ThrowIfReleased()
    {
        if (IsReleased)
            throw new InvalidOperationException($"Mesh '{Name}' was released");
    }

    static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Left-handed, clockwise when seen from the front: (b - a) x (c - a) points outward.
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].NormalizedOr(Vector3.UnitY, 1e-10f);
        return normals;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
