using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Animations;

/// <summary>One key pose of a clip: every bone's local rotation and the hips' local position.</summary>
sealed record Pose(Quaternion[] Rotations, Vector3 Hips);

/// <summary>
/// A rig to pose clips on while they are made: bones are turned by hand, and limbs are placed by inverse
/// kinematics where a hand or foot must be at an exact spot (a foot planted on the ground, a hand at the chin).
/// Places are in the rig's space: the character stands at the origin facing +z.
/// </summary>
sealed class PoseRig
{
    readonly Skeleton skeleton;
    readonly Vector3 restHips;

    public PoseRig(HumanoidProportions? proportions = null)
    {
        skeleton = HumanoidSkeleton.Build(proportions).Require<Skeleton>();
        restHips = this[HumanBone.Hips].LocalPosition;
    }

    public HumanoidProportions Proportions => skeleton.Proportions;

    public Transform this[HumanBone bone] => skeleton[bone];

    public PoseRig Reset()
    {
        foreach (var bone in Enum.GetValues<HumanBone>())
            this[bone].LocalRotation = Quaternion.Identity;
        this[HumanBone.Hips].LocalPosition = restHips;
        return this;
    }

    /// <summary>Sets a bone's local rotation from Euler degrees: pitch (+ bends forward or down), yaw, roll.</summary>
    public PoseRig Turn(HumanBone bone, float pitch, float yaw = 0, float roll = 0)
    {
        this[bone].LocalRotation = Rotations.FromEuler(pitch, yaw, roll);
        return this;
    }

    /// <summary>Moves the hips by an offset from where they stand at rest.</summary>
    public PoseRig Hips(Vector3 offset)
    {
        this[HumanBone.Hips].LocalPosition = restHips + offset;
        return this;
    }

    /// <summary>Turns a bone so that it faces the given way in the rig's space.</summary>
    public PoseRig Face(HumanBone bone, Quaternion rotation)
    {
        this[bone].Rotation = rotation;
        return this;
    }

    public PoseRig Reach(IKGoal goal, Vector3 target, Vector3 hint)
    {
        var (upper, middle, end) = goal switch
        {
            IKGoal.LeftHand => (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand),
            IKGoal.RightHand => (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand),
            IKGoal.LeftFoot => (HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            _ => (HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        };
        LimbSolver.SolveTwoBone(this[upper], this[middle], this[end], target, hint);
        return this;
    }

    public Pose Capture() => new(
        [.. Enum.GetValues<HumanBone>().Select(b => this[b].LocalRotation)],
        this[HumanBone.Hips].LocalPosition);
}
