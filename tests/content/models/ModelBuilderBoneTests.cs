/*
 * Builds models from small equal boxes and reads the bone weights of their meshes in the order the
 * parts were added. Each triangle is counted as three vertices, and the Take and Skip ranges that
 * separate the parts rest on that count.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Tests.Models;

/// <summary>Which bone each vertex of a built model follows, whatever order its parts were added in.</summary>
public sealed class ModelBuilderBoneTests
{
    static readonly Vector3 Size = new(0.2f);

    /// <summary>
    /// With null, Bone is not assigned at all, so the builder stays rigid and its mesh has no bone
    /// weights.
    /// </summary>
    static ModelBuilder Box(int? bone = null)
    {
        var builder = new ModelBuilder();
        if (bone is { } b)
            builder.Bone = b;
        return builder.BevelBox(Size, 0, Color.White);
    }

    [Fact]
    public void Vertices_follow_the_bone_set_when_they_were_added_and_bone_0_before_any_was_set()
    {
        var builder = Box();
        var first = builder.TriangleCount * 3;
        builder.Bone = 3;
        builder.BevelBox(Size, 0, Color.White);
        var second = builder.TriangleCount * 3 - first;
        builder.Bone = 5;
        // The added box never had a bone set, so its vertices take the receiver's current bone, 5.
        builder.Add(Box(), Matrix4x4.Identity);

        var bones = builder.ToMesh("Model").BoneWeights!;

        Assert.Equal(first + second + second, bones.Count);
        Assert.All(bones.Take(first), w => Assert.Equal(BoneWeight.Rigid(0), w));
        Assert.All(bones.Skip(first).Take(second), w => Assert.Equal(BoneWeight.Rigid(3), w));
        Assert.All(bones.Skip(first + second), w => Assert.Equal(BoneWeight.Rigid(5), w));
    }

    [Fact]
    public void A_rigid_model_keeps_the_bones_of_a_skinned_part_it_takes_and_gives_them_once_it_is_skinned()
    {
        var rigid = Box();
        var before = rigid.TriangleCount * 3;
        rigid.Add(Box(bone: 4), Matrix4x4.Identity);
        Assert.Null(rigid.ToMesh("Rigid").BoneWeights);

        var skinned = new ModelBuilder { Bone = 2 };
        // Bone 2 is set before the part comes in, so it overrides even the vertices that came from
        // bone 4.
        skinned.Add(rigid, Matrix4x4.Identity);
        var wrapper = new ModelBuilder();
        wrapper.Add(rigid, Matrix4x4.Identity);
        // Set only after the part was taken, this makes the wrapper skinned without moving the
        // vertices it holds: they show 0 and 4.
        wrapper.Bone = 1;

        Assert.All(skinned.ToMesh("Skinned").BoneWeights!, w => Assert.Equal(BoneWeight.Rigid(2), w));
        var kept = wrapper.ToMesh("Wrapper").BoneWeights!;
        Assert.All(kept.Take(before), w => Assert.Equal(BoneWeight.Rigid(0), w));
        Assert.All(kept.Skip(before), w => Assert.Equal(BoneWeight.Rigid(4), w));
    }
}
