/*
 * Holds the hero's draw animation still at three moments, 0, 0.5 and 1, and checks that his right
 * wrist meets the bow's target and that the string clears his head. The constructor builds the
 * hero and keeps his skeleton, clip state and bow. Each case then calls DrawTo before it reads any
 * position, since that is what poses him.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Views;

namespace Vorlyn.Tavrin.Content.Tests.Models;

/// <summary>The hero's own draw clip scrubbed with his bow's, without inverse kinematics to hide a mismatch.</summary>
public sealed class HeroDrawTests
{
    // The hero's head: a ball this far above the head bone, and about this large.
    static readonly Vector3 HeadCentre = new(0, 0.2f, 0.02f);
    const float HeadRadius = 0.27f;

    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly Skeleton skeleton;
    readonly AnimationState pose;
    readonly BowModel bow;

    public HeroDrawTests()
    {
        var hero = engine.Place(HeroModel.Build());
        pose = hero.Add(new Animator()).Play(HumanoidClips.Draw(HeroModel.Proportions));
        // With no speed of its own the clip stays at the time DrawTo sets, however often the
        // engine steps.
        pose.Speed = 0;
        skeleton = hero.Require<Skeleton>();
        bow = hero.GetInChildren<BowModel>()!;
    }

    /// <summary>
    /// The one amount goes to both clip and bow, so hand and string are compared at the same
    /// moment.
    /// </summary>
    void DrawTo(float amount)
    {
        pose.NormalizedTime = amount;
        BowModels.Scrub(bow, amount);
        engine.Step(1f / 60);
        engine.Step(1f / 60);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_string_hand_holds_the_string_and_the_string_passes_in_front_of_his_face(float amount)
    {
        DrawTo(amount);
        var hand = skeleton[HumanBone.RightHand].Position;
        Assert.True(Vector3.Distance(hand, bow.Target.Position) < 0.04f, $"the wrist is {Vector3.Distance(hand, bow.Target.Position):0.000} from the string at {amount}");

        var head = skeleton[HumanBone.Head].TransformPoint(HeadCentre);
        // The string is taken as two straight pieces, from the nock to each tip.
        var nock = bow.Transform.Find("Nock")!.Position;
        foreach (var tip in (string[])["Top", "Bottom"])
        {
            var clearance = DistanceToSegment(head, nock, bow.Transform.Find(tip)!.Position);
            Assert.True(clearance > HeadRadius, $"the string to the {tip} comes {clearance:0.000} from the middle of his head at {amount}");
        }
    }

    /// <summary>
    /// Projects p onto the line and clamps to its ends, so a and b must differ. From (0,0,0) to
    /// (0,2,0), the point (1,3,0) gives t = 6/4, clamped to 1, and a distance of about 1.41.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }
}
