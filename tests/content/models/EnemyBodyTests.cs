using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Enemies;

namespace Vorlyn.Tavrin.Content.Tests.Models;

/// <summary>Enemies of one look share one body while their world is played, and a world left behind lets its bodies go.</summary>
public sealed class EnemyBodyTests
{
    [Fact]
    public void A_look_shares_one_body_until_two_other_worlds_have_been_played_since()
    {
        var first = Body(BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right));
        Assert.Same(first, Body(BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right)));
        Assert.NotSame(first, Body(BanditModel.Build(BanditLook.Bowman, EnemyRig.Hand.Left)));

        // One other world's enemies in between, as a level of it might be built ahead and then played again.
        Body(RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider"));
        Assert.Same(first, Body(BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right)));

        // Two others: the world is left behind, and the enemies still standing keep the body they show.
        var kept = BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right);
        Body(RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider"));
        Body(NorthmanModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Northman"));
        var again = Body(BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right));
        Assert.NotSame(first, again);
        Assert.Same(first, Body(kept));
        Assert.Equal(first.TriangleCount, again.TriangleCount);
    }

    [Fact]
    public void Models_whose_looks_are_named_alike_keep_bodies_of_their_own()
    {
        var raider = Body(RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider"));
        var northman = Body(NorthmanModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Northman"));
        Assert.NotSame(raider, northman);
        Assert.Same(raider, Body(RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider")));
    }

    static Mesh Body(SceneObject enemy) => enemy.Require<SkinnedMeshRenderer>().Mesh!;
}
