/*
 * Exercises the animator on a humanoid rig placed in an engine without a game around it. A test
 * usually sets clips, layers or IK goals on the animator, steps the engine by fixed frames, and
 * reads the outcome from the bones or the animation states; the degenerate cases call LimbSolver
 * directly. xUnit makes a new instance per test case, so poses and clips do not carry over from
 * one to the next.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Animation;

public class AnimatorTests
{
    const float Frame = 1f / 60;
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly SceneObject rig = HumanoidSkeleton.Build();
    readonly Animator animator;

    public AnimatorTests()
    {
        animator = rig.Add(new Animator());
        engine.Place(rig);
    }

    Transform Bone(HumanBone bone) => rig.Require<Skeleton>()[bone];

    /// <summary>
    /// A turn about a single axis, so its angle from identity is the size of the pitch without its
    /// sign: Pitch(-30) reads as 30.
    /// </summary>
    static Quaternion Pitch(float degrees) => Rotations.FromEuler(degrees, 0, 0);

    /// <summary>A clip that holds the neck at one pitch, with a named float.</summary>
    static AnimationClip Hold(string name, float pitch, float value, bool looping = true) =>
        new AnimationClip(name, 1, looping)
            .Rotate(HumanBones.Neck, new Key<Quaternion>(0, Pitch(pitch)), new Key<Quaternion>(1, Pitch(pitch)))
            .Float("Draw", new Key<float>(0, value));

    void Run(float seconds)
    {
        // The small slack keeps float rounding in the running sum from adding a frame: 0.25
        // seconds takes 15 steps, not 16.
        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
            engine.Step(Frame);
    }

    [Fact]
    public void SkeletonStandsAboutTwoUnitsTallFacingForward()
    {
        var skeleton = rig.Require<Skeleton>();
        Assert.InRange(skeleton.Proportions.Height, 1.9f, 2.1f);
        Assert.True(Bone(HumanBone.LeftHand).Position.X < 0);
        Assert.True(Bone(HumanBone.RightFoot).Position.X > 0);
        Assert.Equal(skeleton.FootBottomHeight, Bone(HumanBone.LeftFoot).Position.Y, 4);
        Assert.Same(Bone(HumanBone.LeftUpperArm), skeleton.Find("UpperArm.L"));
        Assert.Equal(HumanBones.Count, Enum.GetValues<HumanBone>().Length);
    }

    [Fact]
    public void CrossFadeMovesWeightFromTheOldClipToTheNew()
    {
        animator.AddClip(Hold("a", 0, 0));
        animator.AddClip(Hold("b", 60, 1));
        // With nothing to fade from, the first clip has full weight after one frame in spite of
        // its fade time.
        animator.Play("a", fade: 0.5f);
        engine.Step(Frame);
        Assert.Equal(1, animator.BaseLayer.CurrentState!.Weight);
        var b = animator.Play("b", fade: 0.5f);
        var a = animator.BaseLayer.GetState("a")!;
        // Half of the 0.5 second fade: both weights are 0.5, the neck stands midway between 0 and
        // 60 degrees, and Draw midway between 0 and 1.
        Run(0.25f);
        Assert.Equal(0.5f, a.Weight, 2);
        Assert.Equal(0.5f, b.Weight, 2);
        Assert.Equal(30, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 0);
        Assert.Equal(0.5f, animator.GetFloat("Draw"), 2);
        Assert.True(animator.IsPlaying("b"));
        // Brings the total to 0.55 seconds, past the end of the fade, by when the old state must
        // have left the layer.
        Run(0.3f);
        Assert.Single(animator.BaseLayer.States);
        Assert.Equal(60, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 1);
    }

    [Fact]
    public void EventFiresOnceWhenALongFrameSkipsOverItAndAgainOnEachLoop()
    {
        var clip = animator.AddClip(new AnimationClip("swing", 1, looping: true).Event("Hit", 0.5f).Event("Start", 0));
        var fired = new List<string>();
        animator.OnEvent += (name, c) => fired.Add($"{name}:{c.Name}");
        var state = animator.Play("swing");
        var ends = 0;
        state.AddEvent(1, () => ends++);
        animator.Speed = 8; // each frame carries the clip 0.8 s on
        // The clip time goes 0 to 0.8, to 1.6, to 2.4. The first frame passes the events at 0 and
        // 0.5; the second passes the loop end at 1, then Start and Hit again; the third passes the
        // loop end at 2 and Start, but stops short of Hit at 2.5, hence five events and two ends.
        engine.Step(0.1f);
        Assert.Equal(["Start:swing", "Hit:swing"], fired);
        engine.Step(0.1f);
        Assert.Equal(["Start:swing", "Hit:swing", "Start:swing", "Hit:swing"], fired);
        Assert.Equal(1, ends);
        engine.Step(0.1f);
        Assert.Equal(5, fired.Count);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void OneShotClipFiresItsEndOnceAndHoldsItsLastPose()
    {
        // The event sits on the very last moment of the clip, which a clip that does not loop must
        // still reach.
        animator.AddClip(new AnimationClip("loose", 0.3f).Event("OnEnd", 0.3f)
            .Rotate(HumanBones.Neck, new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(0.3f, Pitch(40))));
        var ends = 0;
        animator.OnEvent += (name, _) => ends += name == "OnEnd" ? 1 : 0;
        animator.Play("loose");
        // Runs more than three times the clip's length, so a second firing would show in the
        // count.
        Run(1);
        Assert.Equal(1, ends);
        Assert.False(animator.IsPlaying("loose"));
        Assert.Equal(40, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 1);
    }

    [Fact]
    public void ScrubbedStateShowsTheTimeItIsGivenAndStandsStill()
    {
        animator.AddClip(new AnimationClip("draw", 2)
            .Rotate(HumanBones.Neck, new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(2, Pitch(80)))
            .Float("Draw", new Key<float>(0, 0), new Key<float>(2, 1)));
        var state = animator.Play("draw");
        // At speed zero the time changes only when the test sets it. Half of this two-second clip
        // is second 1, where Draw has risen to 0.5, and thirty frames must not move it.
        state.Speed = 0;
        state.NormalizedTime = 0.5f;
        Run(0.5f);
        Assert.Equal(0.5f, state.NormalizedTime, 4);
        Assert.Equal(0.5f, animator.GetFloat("Draw"), 2);
        // The end of the clip still poses the bones: the neck shows the last key's 80 degrees.
        state.NormalizedTime = 1;
        engine.Step(Frame);
        Assert.Equal(80, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 1);
    }

    [Fact]
    public void MaskedLayerOverridesOnlyItsBones()
    {
        var legs = new AnimationClip("legs", 1, true)
            .Rotate(HumanBones.LeftUpperLeg, new Key<Quaternion>(0, Pitch(-30)))
            .Rotate(HumanBones.Neck, new Key<Quaternion>(0, Pitch(10)));
        var aim = new AnimationClip("aim", 1, true)
            .Rotate(HumanBones.LeftUpperLeg, new Key<Quaternion>(0, Pitch(50)))
            .Rotate(HumanBones.Neck, new Key<Quaternion>(0, Pitch(-20)));
        // Both clips turn both bones, to different angles, so the result tells which layer won:
        // the leg keeps the 30 degrees of the base clip, while the neck takes the 20 of the upper
        // one.
        var upper = animator.AddLayer(weight: 1, BoneMask.UpperBody);
        animator.Play(legs);
        upper.Play(aim);
        engine.Step(Frame);
        Assert.Equal(30, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.LeftUpperLeg).LocalRotation), 1);
        Assert.Equal(20, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 1);
        // At half weight the neck lies midway between 10 and -20, at -5 degrees, which reads as 5.
        upper.Weight = 0.5f;
        engine.Step(Frame);
        Assert.Equal(5, Rotations.AngleBetween(Quaternion.Identity, Bone(HumanBone.Neck).LocalRotation), 1);
    }

    [Fact]
    public void ClipSpeedFollowsStateLayerAndAnimator()
    {
        animator.AddClip(new AnimationClip("walk", 10, true));
        var state = animator.Play("walk");
        // The three speeds multiply: 0.5 × 2 × 0.25 moves the clip 0.25 seconds in one second.
        // Leaving out any one factor would give 0.5, 0.125 or 1 instead.
        state.Speed = 0.5f;
        animator.BaseLayer.Speed = 2;
        animator.Speed = 0.25f;
        Run(1);
        Assert.Equal(0.25f, state.Time, 2);
    }

    [Fact]
    public void TwoBoneIKReachesAReachableTarget()
    {
        // About 0.44 from the shoulder, less than the 0.57 that the left arm measures at full
        // stretch in the next test, so the elbow has to bend.
        var target = Bone(HumanBone.RightUpperArm).Position + new Vector3(0.1f, 0.15f, 0.4f);
        animator.IKEnabled = true;
        animator.OnIK += a =>
        {
            // Goal and weight are set from inside the callback here; the next test sets them once
            // from outside.
            a.SetIKPositionWeight(IKGoal.RightHand, 1);
            a.SetIKPosition(IKGoal.RightHand, target);
        };
        engine.Step(Frame);
        Assert.True(Vector3.Distance(target, Bone(HumanBone.RightHand).Position) < 1e-3f);
        var elbow = Bone(HumanBone.RightLowerArm).Position;
        // The upper arm keeps its length of 0.3: the hand gets there by turning joints, not by
        // stretching bones.
        Assert.Equal(0.3f, Vector3.Distance(Bone(HumanBone.RightUpperArm).Position, elbow), 3);
    }

    [Fact]
    public void TwoBoneIKStretchesTowardAnUnreachableTargetWithoutNaN()
    {
        var shoulder = Bone(HumanBone.LeftUpperArm).Position;
        // One target far out of reach, one on the shoulder itself, which gives no direction to
        // point in, and one where the hand is before any frame has run.
        Vector3[] targets = [shoulder + new Vector3(-3, 1, 2), shoulder, Bone(HumanBone.LeftHand).Position];
        animator.IKEnabled = true;
        animator.SetIKPositionWeight(IKGoal.LeftHand, 1);
        foreach (var target in targets)
        {
            animator.SetIKPosition(IKGoal.LeftHand, target);
            engine.Step(Frame);
            var hand = Bone(HumanBone.LeftHand).Position;
            Assert.True(float.IsFinite(hand.X) && float.IsFinite(hand.Y) && float.IsFinite(hand.Z));
        }
        // Back to the far target, where the arm must be straight: 0.57 long and pointing from the
        // shoulder to the target.
        animator.SetIKPosition(IKGoal.LeftHand, targets[0]);
        engine.Step(Frame);
        var reach = Bone(HumanBone.LeftHand).Position - shoulder;
        Assert.Equal(0.57f, reach.Length(), 3);
        Assert.Equal(1, Vector3.Dot(Vector3.Normalize(reach), Vector3.Normalize(targets[0] - shoulder)), 3);
    }

    [Fact]
    public void DegenerateIKInputLeavesTheLimbAsItIs()
    {
        var upper = Bone(HumanBone.RightUpperArm);
        var middle = Bone(HumanBone.RightLowerArm);
        var end = Bone(HumanBone.RightHand);
        // Compared by exact equality below, so even a tiny turn from the two calls on this arm
        // would fail the test.
        var before = (upper.LocalRotation, middle.LocalRotation);
        LimbSolver.SolveTwoBone(upper, middle, end, upper.Position, Vector3.Zero);
        LimbSolver.SolveTwoBone(upper, middle, end, new Vector3(float.NaN, 1, 1), Vector3.Zero);
        LimbSolver.LookToward(Bone(HumanBone.Head), Bone(HumanBone.Head).Position, Bone(HumanBone.Head).Position, 1, 180);
        Assert.Equal(before, (upper.LocalRotation, middle.LocalRotation));
        Assert.Equal(Quaternion.Identity, Bone(HumanBone.Head).LocalRotation);
        Assert.Equal(Quaternion.Identity, LimbSolver.FromTo(Vector3.Zero, Vector3.UnitX));
        // Opposite vectors leave the turning axis open, so only the result is checked: forward
        // must end up pointing backward.
        var halfTurn = LimbSolver.FromTo(Vector3.UnitZ, -Vector3.UnitZ);
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, halfTurn).Z, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.97f)]
    public void LookAtTurnsTheHeadTowardAPointWithinItsClamp(float clamp, float alignment)
    {
        var head = Bone(HumanBone.Head);
        // To the left and slightly behind, about 104 degrees from straight ahead. Without a clamp
        // the head turns all the way; with 0.5 it must stop at 90.
        var point = head.Position + new Vector3(-4, 0, -1);
        animator.IKEnabled = true;
        animator.SetLookAtWeight(1, bodyWeight: 0, headWeight: 1, clampWeight: clamp);
        animator.SetLookAtPosition(point);
        engine.Step(Frame);
        var toPoint = Vector3.Normalize(point - head.Position);
        var turned = Rotations.Angle(Vector3.UnitZ, head.Forward);
        if (clamp == 0)
            Assert.Equal(alignment, Vector3.Dot(head.Forward, toPoint), 3);
        else
            Assert.Equal(90, turned, 1);
        // A point inside the head itself gives no direction, and must not turn the rotation into
        // NaN.
        animator.SetLookAtPosition(head.Position);
        engine.Step(Frame);
        Assert.True(float.IsFinite(head.Forward.X));
    }

    [Fact]
    public void SteadyAnimationFrameAllocatesNothing()
    {
        // Warm-up frames whose result is dropped, so one-time allocations do not enter the
        // baseline taken next.
        Allocated(10);
        var before = Allocated(60);
        animator.AddClip(Hold("a", 10, 0.2f));
        animator.AddClip(Hold("b", 50, 0.8f).Event("Step", 0.5f));
        animator.AddLayer(0.5f, BoneMask.UpperBody).Play(Hold("c", -10, 0));
        animator.Play("a");
        // The fade outlasts the 1.5 seconds that follow, so both clips are still being blended
        // while the frames are measured.
        animator.Play("b", fade: 10);
        // A handler that does nothing, so that raising the Step event is part of what is measured.
        animator.OnEvent += (_, _) => { };
        animator.IKEnabled = true;
        animator.SetIKPositionWeight(IKGoal.LeftFoot, 1);
        animator.SetIKPosition(IKGoal.LeftFoot, new Vector3(-0.1f, 0.2f, 0.2f));
        animator.SetLookAtWeight(1);
        animator.SetLookAtPosition(new Vector3(3, 2, 5));
        // Lets the first frames of the new clips, layer and IK goals do their one-time work before
        // counting starts.
        Run(0.5f);
        // Compared with the bare engine's count and not with zero, so what a frame allocates
        // without animation cancels out.
        Assert.Equal(before, Allocated(60));
    }

    long Allocated(int frames)
    {
        // Counts this thread's allocations only, so tests running beside it on other threads do
        // not disturb the figure.
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            engine.Step(Frame);
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }
}
