/*
 * Drives hand, look and foot IK on a generated humanoid rig in an engine that moves only when a
 * test steps it. The constructor puts an animator and an IK view with its look and hand parts on
 * one rig, then places a target object in the scene. A test assigns targets through the view,
 * steps the engine, and reads back goal weights, stored targets or bone poses. xUnit makes a new
 * instance for each test case, so rigs and targets are not shared.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Views;

namespace Vorlyn.Tavrin.Tests.Views;

public sealed class IKViewTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly Animator animator;
    readonly IKView view;
    readonly Transform target;

    public IKViewTests()
    {
        var rig = HumanoidSkeleton.Build();
        animator = rig.Add(new Animator());
        // The left hand's two weights differ, so a mix-up of position and rotation would show. The
        // right hand keeps its defaults, which the weight test expects to come out as 1 and 0.
        view = rig.Add(new IKView
        {
            animationPlayer = animator,
            look = rig.Add(new LookIKView()),
            leftHand = rig.Add(new TargetIKView { type = IKGoal.LeftHand, positionWeight = 0.5f, rotationWeight = 0.25f }),
            rightHand = rig.Add(new TargetIKView { type = IKGoal.RightHand }),
        });
        engine.Place(rig);
        target = engine.Place(new SceneObject("Target")).Transform;
        target.SetPositionAndRotation(new Vector3(0.3f, 1.4f, 0.4f), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0));
    }

    [Theory]
    // goal set, expected position and rotation weights of both hands (left, then right)
    [InlineData("none", 0f, 0f, 0f, 0f)]
    [InlineData("left", 0.5f, 0.25f, 0f, 0f)]
    [InlineData("right", 0f, 0f, 1f, 0f)]
    [InlineData("both", 0.5f, 0.25f, 1f, 0f)]
    public void Hands_with_a_target_set_their_goals_and_hands_without_leave_the_weights_alone(string hands, float leftPosition, float leftRotation, float rightPosition, float rightRotation)
    {
        if (hands is "left" or "both")
            view.SetLeftHand(target);
        if (hands is "right" or "both")
            view.SetRightHand(target);
        engine.Step(1f / 60);

        Assert.True(animator.IKEnabled);
        Assert.Equal(leftPosition, animator.GetIKPositionWeight(IKGoal.LeftHand));
        Assert.Equal(leftRotation, animator.GetIKRotationWeight(IKGoal.LeftHand));
        Assert.Equal(rightPosition, animator.GetIKPositionWeight(IKGoal.RightHand));
        Assert.Equal(rightRotation, animator.GetIKRotationWeight(IKGoal.RightHand));
        // At position weight 1 the right hand has to arrive at the target, so its bone can be
        // measured. The left hand, at 0.5, is checked by weight alone.
        if (hands is "right" or "both")
            Assert.True(Vector3.Distance(target.Position, animator.Skeleton![HumanBone.RightHand].Position) < 0.02f);
    }

    [Fact]
    public void A_delayed_target_waits_for_real_seconds_and_only_the_latest_request_survives()
    {
        var other = engine.Place(new SceneObject("Other")).Transform;
        // At this scale the three steps of 0.3 make 0.9 real seconds but 0.009 scaled ones, so a
        // delay of 0.5 can run out on real time alone.
        engine.Time.TimeScale = 0.01f;
        view.SetRightHand(target, 0.5f);
        engine.Step(0.3f);
        // Asked for at 0.3, this is due at 0.8. At 0.6 the first request would already have been
        // due, so the null target there shows it was dropped; the check at 0.9 finds the second.
        view.SetRightHand(other, 0.5f);
        engine.Step(0.3f);
        Assert.Null(view.rightHand.Target);
        engine.Step(0.3f);
        Assert.Same(other, view.rightHand.Target);

        view.SetRightHand(target, 0.2f);
        // The reset has to cancel the waiting request as well as clear the current target: the
        // step of 0.3 outlasts the 0.2 delay.
        view.ResetRightHand();
        engine.Step(0.3f);
        Assert.Null(view.rightHand.Target);
    }

    [Fact]
    public void The_look_target_sets_the_look_at_and_turns_the_head()
    {
        var head = animator.Skeleton![HumanBone.Head];
        target.Position = head.Position + new Vector3(3, 0, 0);
        view.SetLookTarget(target);
        engine.Step(1f / 60);
        // The target lies straight along +x, so a forward vector with X above 0.3 means a turn of
        // at least about 17 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitZ, head.Rotation).X > 0.3f);

        view.ResetLook();
        Assert.Null(view.look!.Target);
    }

    [Fact]
    public void Feet_follow_their_curves_and_stand_on_the_ground_or_reach_down_when_there_is_none()
    {
        var feet = animator.Object.Add(new FootIKView { animationPlayer = animator });
        var stand = new AnimationClip("Stand", 1, looping: true);
        // A bent left leg, so the foot can reach both down and up from where the clip puts it.
        stand.Rotate("UpperLeg.L", new Key<Quaternion>(0, Rotations.FromEuler(-40, 0, 0)));
        stand.Rotate("LowerLeg.L", new Key<Quaternion>(0, Rotations.FromEuler(80, 0, 0)));
        // The left foot's curve holds 1. The clip has none for the right foot, whose weight is
        // expected to be 0.
        stand.Float(FootIKView.LeftFootCurve, new Key<float>(0, 1));
        animator.Play(animator.AddClip(stand));
        animator.IKEnabled = false;
        // This step with IK off poses the leg by the clip alone, so the values taken below
        // describe the foot before IK moves it.
        engine.Step(1f / 60);
        animator.IKEnabled = true;
        var foot = animator.Skeleton![HumanBone.LeftFoot];
        var rest = foot.Position;
        var up = Vector3.Transform(Vector3.UnitY, foot.Rotation);
        var bottom = animator.Skeleton.FootBottomHeight;

        engine.Step(1f / 60);
        Assert.Equal(0, animator.GetIKPositionWeight(IKGoal.RightFoot));
        Assert.Equal(1, animator.GetIKPositionWeight(IKGoal.LeftFoot));
        // With no ground the foot shifts along its own up axis: a bottom height of 0.08 would give
        // 0.08 - 0.2, or 0.12 downwards.
        Assert.True(Vector3.Distance(rest + up * (bottom - 0.2f), foot.Position) < 0.01f, $"{foot.Position}");

        // The ground a little above where the clip puts the sole: the foot is lifted onto it and laid flat.
        var top = rest.Y - bottom + 0.1f;
        var ground = new SceneObject("Ground");
        // The box is 1 high, so a centre 0.5 below the wanted height puts its upper face exactly
        // there.
        ground.Transform.Position = new Vector3(0, top - 0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(4, 1, 4) });
        engine.Place(ground);
        engine.Step(1f / 60);
        Assert.True(MathF.Abs(foot.Position.Y - (top + up.Y * bottom)) < 0.01f, $"{foot.Position}");
        Assert.True(Vector3.Transform(Vector3.UnitY, foot.Rotation).Y > 0.999f);
    }
}
