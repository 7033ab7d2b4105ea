using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Enemies;

namespace Vorlyn.Tavrin.Content.Tests.Models;

/// <summary>Every enemy body casts its shadow from a coarse copy that is much cheaper and keeps the body's outline.</summary>
public sealed class ShadowMeshTests
{
    public static TheoryData<string> Bodies => ["bandit", "bandit boss", "raider", "northman big", "skeleton archer"];

    [Theory]
    [MemberData(nameof(Bodies))]
    public void The_shadow_mesh_draws_far_fewer_triangles_and_has_the_same_bones_and_the_same_outline(string name)
    {
        var skin = Build(name).Require<SkinnedMeshRenderer>();
        var seen = skin.Mesh!;
        var shadow = skin.ShadowMesh!;

        // It is drawn from its faces turned to the sun alone; the body would be drawn from all of them.
        var toSun = -new SceneLighting().SunDirection;
        var drawn = Enumerable.Range(0, shadow.TriangleCount).Count(t => Vector3.Dot(shadow.Normals[shadow.Indices[t * 3]], toSun) > 0);
        Assert.InRange(drawn, 1, seen.TriangleCount / 2);
        Assert.Subset(seen.BoneWeights!.Select(w => w.Bone0).ToHashSet(), shadow.BoneWeights!.Select(w => w.Bone0).ToHashSet());
        // The outline's box may shrink by a little where a round part lost sides, but by no more than a few centimetres.
        var (a, b) = (seen.Bounds, shadow.Bounds);
        Assert.True(Vector3.Distance(a.Min, b.Min) < 0.06f && Vector3.Distance(a.Max, b.Max) < 0.06f, $"seen {a.Min}..{a.Max}, shadow {b.Min}..{b.Max}");
    }

    static SceneObject Build(string name) => name switch
    {
        "bandit" => BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right),
        "bandit boss" => BanditModel.Build(BanditLook.Boss, EnemyRig.Hand.Right),
        "raider" => RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider"),
        "northman big" => NorthmanModel.Build(EnemyKind.Big, EnemyRig.Hand.Right, "Northman"),
        _ => SkeletonModel.Build(EnemyKind.Archer, EnemyRig.Hand.Left, "Skeleton"),
    };
}
