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

    protected internal override void OnDestroyed()
    {
        if (releaseMeshWithRenderer)
            mesh?.Release();
    }
}
