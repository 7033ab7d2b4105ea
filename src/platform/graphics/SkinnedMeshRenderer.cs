using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// Draws a mesh bent by bones. Each vertex follows up to two bones; a bone's matrix is its bind pose (the
/// inverse of where the bone stood, in the mesh's space, when the mesh was made) times the bone's world matrix.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones a mesh may have; the shader holds this many matrices.</summary>
    public const int MaxBones = 32;

    internal Mesh? mesh;
    internal Mesh? shadowMesh;
    internal Transform[] bones = [];
    internal Matrix4x4[] bindPoses = [];
    internal bool releaseMeshWithRenderer;
    internal float boundsPadding = 0.6f;
    Matrix4x4[] boneMatrices = [];
    (Vector3 Min, Vector3 Max)[]? boneBoxes;
    Mesh? boxedMesh;

    public Mesh? Mesh
    {
        get => mesh;
        set => mesh = value;
    }

    /// <summary>
    /// A coarser mesh on the same bones that casts this one's shadow in its place, when set: its faces are never
    /// seen, and a soft shadow does not show the facets it lacks. It may be shared, so it is never released with
    /// the renderer.
    /// </summary>
    public Mesh? ShadowMesh
    {
        get => shadowMesh;
        set => shadowMesh = value;
    }

    public IReadOnlyList<Transform> Bones => bones;

    public bool OwnsMesh
    {
        get => releaseMeshWithRenderer;
        set => releaseMeshWithRenderer = value;
    }

    /// <summary>Sets the bones and takes where they stand now as the bind pose of the mesh (in this object's space).</summary>
    public void Bind(Transform[] boneTransforms)
    {
        if (boneTransforms.Length > MaxBones)
            throw new ArgumentException($"{this} has {boneTransforms.Length} bones; at most {MaxBones} are drawn", nameof(boneTransforms));
        bones = boneTransforms;
        bindPoses = new Matrix4x4[bones.Length];
        boneMatrices = new Matrix4x4[bones.Length];
        var meshToWorld = Transform.LocalToWorld;
        for (var i = 0; i < bones.Length; i++)
        {
            Matrix4x4.Invert(bones[i].LocalToWorld, out var worldToBone);
            bindPoses[i] = meshToWorld * worldToBone;
        }
    }

    /// <summary>The bones' matrices from mesh space to world space, refreshed by this call.</summary>
    public ReadOnlySpan<Matrix4x4> ComputeBoneMatrices()
    {
        for (var i = 0; i < bones.Length; i++)
            boneMatrices[i] = bindPoses[i] * bones[i].LocalToWorld;
        return boneMatrices;
    }

    /// <summary>The box around the bones, padded by the flesh around them.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (bones.Length == 0)
                return mesh is null ? default : mesh.Bounds.Transform(Transform.LocalToWorld);
            var min = bones[0].Position;
            var max = min;
            foreach (var bone in bones)
            {
                var p = bone.Position;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return Bounds.FromMinMax(min, max).Expand(boundsPadding * 2f);
        }
    }

    /// <summary>
    /// The box round the mesh as its bones pose it now: each bone carries the box of the vertices it moves most,
    /// so a body lying down or a limb flung out is held closely, where <see cref="WorldBounds"/> pads the bones
    /// for drawing. Without bones or weights, the mesh's own box.
    /// </summary>
    public Bounds PosedBounds()
    {
        if (mesh is null)
            return new Bounds(Transform.Position, Vector3.Zero);
        if (bones.Length == 0 || mesh.BoneWeights is not { } weights || weights.Count != mesh.VertexCount)
            return mesh.Bounds.Transform(Transform.LocalToWorld);
        var boxes = BoneBoxes(weights);
        var matrices = ComputeBoneMatrices();
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var b = 0; b < boxes.Length; b++)
        {
            if (boxes[b].Min.X > boxes[b].Max.X)
                continue;
            var box = Bounds.FromMinMax(boxes[b].Min, boxes[b].Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(box.Corner(corner), matrices[b]);
                (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
            }
        }
        return min.X > max.X ? new Bounds(Transform.Position, Vector3.Zero) : Bounds.FromMinMax(min, max);
    }

    /// <summary>Each bone's box, in the mesh's space, of the vertices that it weighs most; made once a mesh.</summary>
    (Vector3 Min, Vector3 Max)[] BoneBoxes(IReadOnlyList<BoneWeight> weights)
    {
        if (boneBoxes is { } known && boxedMesh == mesh && known.Length == bones.Length)
            return known;
        var boxes = new (Vector3 Min, Vector3 Max)[bones.Length];
        Array.Fill(boxes, (new Vector3(float.MaxValue), new Vector3(float.MinValue)));
        var positions = mesh!.Positions;
        for (var i = 0; i < positions.Count; i++)
        {
            var w = weights[i];
            var bone = w.Weight1 > w.Weight0 ? w.Bone1 : w.Bone0;
            if ((uint)bone >= (uint)boxes.Length)
                continue;
            boxes[bone] = (Vector3.Min(boxes[bone].Min, positions[i]), Vector3.Max(boxes[bone].Max, positions[i]));
        }
        (boneBoxes, boxedMesh) = (boxes, mesh);
        return boxes;
    }

    protected internal override void OnDestroyed()
    {
        if (releaseMeshWithRenderer)
            mesh?.Release();
    }
}
