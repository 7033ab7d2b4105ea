/*
 * Plays the humanoid clips on a built skeleton and checks the poses by reading bone positions
 * after engine steps. The constructor registers the clips with the animator and places the body in
 * the engine; xUnit makes a new instance for each test case, so no pose or clip state carries
 * over. Tests either freeze a clip at a chosen normalized time or let it run at 60 steps a second.
 * A pose may be read only after a Step, which applies the time that was set.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;

namespace Vorlyn.Tavrin.Content.Tests.Animations;

public class HumanoidClipsTests
{
    const float Frame = 1f / 60;
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly SceneObject body = HumanoidSkeleton.Build();
    readonly Skeleton skeleton;
    readonly Animator animator;

    public HumanoidClipsTests()
    {
        animator = body.Add(new Animator());
        foreach (var clip in HumanoidClips.All())
            animator.AddClip(clip);
        skeleton = body.Require<Skeleton>();
        engine.Place(body);
    }

    Vector3 At(HumanBone bone) => skeleton[bone].Position;

    /// <summary>
    /// One test case per clip name, so a clip added to HumanoidClips.All is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Clips() => [.. HumanoidClips.All().Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryPoseStaysAboveTheGroundAndFinite(string clip)
    {
        var state = animator.Play(clip);
        // With speed 0 the step does not advance the clip, so the pose is the one at the time set
        // by the loop.
        state.Speed = 0;
        // Samples 0, 0.05, 0.1 and so on up to 1. The bound lies slightly above 1 because the
        // float sum may overshoot it, and the last pose must not be skipped.
        for (var t = 0f; t <= 1.0001f; t += 0.05f)
        {
            state.NormalizedTime = t;
            engine.Step(Frame);
            foreach (var bone in Enum.GetValues<HumanBone>())
            {
                var p = At(bone);
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{bone} at {t}");
                Assert.True(p.Y > 0.03f, $"{clip}: {bone} at y {p.Y:0.000} at {t:0.00}");
            }
        }
    }

    [Fact]
    public void RunningFeetStayPlantedWhileOnTheGround()
    {
        animator.Play(HumanoidClips.RunName);
        var ankle = skeleton.FootBottomHeight;
        // Holds where each foot came down, or null while that foot is off the ground.
        var planted = new Dictionary<HumanBone, Vector3?> { [HumanBone.LeftFoot] = null, [HumanBone.RightFoot] = null };
        var worst = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            // The body is carried forward at the clip's run speed, so a foot on the ground has to
            // move back under it at the same rate to keep its place in the world.
            body.Transform.Position += new Vector3(0, 0, HumanoidClips.RunSpeed * Frame);
            engine.Step(Frame);
            foreach (var (foot, weight) in new[] { (HumanBone.LeftFoot, HumanoidClips.LeftFootIK), (HumanBone.RightFoot, HumanoidClips.RightFootIK) })
            {
                var p = At(foot);
                Assert.True(p.Y > ankle - 0.01f, $"{foot} sinks to {p.Y}");
                // The clip's own foot curve tells when a foot counts as planted: above 0.9 it is
                // held to its place, below that it may move.
                if (animator.GetFloat(weight) > 0.9f)
                {
                    planted[foot] ??= p;
                    // Distance is measured from the first planted position, not from the previous
                    // frame, so a slow drift adds up: 0.01 a frame would reach 0.05 after five
                    // frames and fail.
                    worst = MathF.Max(worst, Vector3.Distance(planted[foot]!.Value, p));
                }
                else
                {
                    // Lifting the foot clears its anchor, so the next contact is measured from a
                    // new place.
                    planted[foot] = null;
                }
            }
        }
        Assert.True(worst < 0.05f, $"a planted foot slides {worst:0.000}");
    }

    [Fact]
    public void DrawBringsTheStringHandFromTheBowToTheChin()
    {
        var state = animator.Play(HumanoidClips.DrawName);
        state.Speed = 0;
        engine.Step(Frame);
        var head = At(HumanBone.Head);
        var bowHand = At(HumanBone.LeftHand);
        Assert.True(bowHand.Z - head.Z > 0.55f, "the bow arm points at the target");
        Assert.Equal(head.Y, bowHand.Y, 0.06f);
        Assert.True(At(HumanBone.RightHand).Z - head.Z > 0.3f, "at rest the string hand is out by the bow");
        Assert.Equal(0, animator.GetFloat(HumanoidClips.DrawAmount), 2);

        state.NormalizedTime = 1;
        engine.Step(Frame);
        // Under the chin and in front of the face, where the drawing hand can be seen.
        var hand = skeleton[HumanBone.Head].InverseTransformPoint(At(HumanBone.RightHand));
        // The hand is in the head's own space here, so the ranges hold whichever way the head is
        // turned.
        Assert.InRange(hand.Y, -0.1f, 0.08f);
        Assert.InRange(hand.Z, 0.15f, 0.4f);
        Assert.InRange(hand.X, -0.1f, 0.15f);
        Assert.True(At(HumanBone.RightLowerArm).Z < At(HumanBone.RightHand).Z, "the elbow is drawn back");
        Assert.Equal(1, animator.GetFloat(HumanoidClips.DrawAmount), 2);
    }

    [Theory]
    [InlineData(HumanoidClips.RaiseBowName)]
    [InlineData(HumanoidClips.LooseName)]
    [InlineData(HumanoidClips.MeleeSwingName)]
    public void ActionClipsMarkTheirStartAndEnd(string name)
    {
        var clip = animator.GetClip(name)!;
        Assert.True(clip.TryGetEvent("OnStart", out var start));
        Assert.True(clip.TryGetEvent("OnEnd", out var end));
        Assert.True(start < end);
        Assert.False(clip.IsLooping);
    }

    [Fact]
    public void DeathEndsLyingOnTheGround()
    {
        animator.Play(HumanoidClips.DeathName, fade: 0.1f);
        // 120 steps are two seconds, time enough for the 0.1 fade and the fall; by then the clip
        // must also have stopped playing.
        for (var i = 0; i < 120; i++)
            engine.Step(Frame);
        Assert.InRange(At(HumanBone.Hips).Y, 0.05f, 0.25f);
        Assert.InRange(At(HumanBone.Head).Y, 0.05f, 0.3f);
        Assert.False(animator.IsPlaying(HumanoidClips.DeathName));
    }
}
