using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>
/// An animator's IK goals and look-at, as last set, and the pass that applies them over the clips' pose: the
/// look-at first (it moves the shoulders), then feet and hands.
/// </summary>
sealed class IKPass
{
    readonly Goal[] goals = new Goal[4];
    Look look;

    public ref Goal this[IKGoal goal] => ref goals[(int)goal];

    public void SetLook(float weight, float body, float head, float clamp) =>
        look = look with { Weight = Math.Clamp(weight, 0, 1), Body = Math.Clamp(body, 0, 1), Head = Math.Clamp(head, 0, 1), Clamp = Math.Clamp(clamp, 0, 1) };

    public void SetLookPosition(Vector3 position) => look.Position = position;

    public static HumanBone EndOf(IKGoal goal) => goal switch
    {
        IKGoal.LeftFoot => HumanBone.LeftFoot,
        IKGoal.RightFoot => HumanBone.RightFoot,
        IKGoal.LeftHand => HumanBone.LeftHand,
        _ => HumanBone.RightHand,
    };

    public void Apply(Skeleton rig, Transform body)
    {
        if (look.Weight > 0 && rig.Bone(HumanBone.Head) is { } head)
        {
            // Clamp 0 turns freely, 0.5 at most a quarter turn, 1 not at all.
            var maxDegrees = 180 * (1 - look.Clamp);
            if (rig.Bone(HumanBone.Chest) is { } chest)
                LimbSolver.LookToward(chest, head.Position, look.Position, look.Weight * look.Body, maxDegrees);
            LimbSolver.LookToward(head, head.Position, look.Position, look.Weight * look.Head, maxDegrees);
        }
        Limb(rig, IKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, body.Forward);
        Limb(rig, IKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, body.Forward);
        Limb(rig, IKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, -body.Forward - body.Right);
        Limb(rig, IKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, -body.Forward + body.Right);
    }

    void Limb(Skeleton rig, IKGoal goal, HumanBone upperBone, HumanBone middleBone, Vector3 bendDirection)
    {
        ref var g = ref goals[(int)goal];
        if ((g.PositionWeight <= 0 && g.RotationWeight <= 0) || rig.Bone(upperBone) is not { } upper
            || rig.Bone(middleBone) is not { } middle || rig.Bone(EndOf(goal)) is not { } end)
            return;
        if (g.PositionWeight > 0)
        {
            var target = Vector3.Lerp(end.Position, g.Position, g.PositionWeight);
            // The joint keeps the clip's bend, or bends the natural way from straight.
            var clipBend = middle.Position - (upper.Position + end.Position) / 2;
            var hint = middle.Position + clipBend + bendDirection * 0.1f;
            LimbSolver.SolveTwoBone(upper, middle, end, target, hint);
        }
        if (g.RotationWeight > 0)
            end.Rotation = Quaternion.Slerp(end.Rotation, g.Rotation, g.RotationWeight);
    }

    /// <summary>Where a limb end should be, and how strongly.</summary>
    internal struct Goal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }

    /// <summary>A point to look at and how much of the chest and the head turn to it.</summary>
    record struct Look(Vector3 Position, float Weight, float Body, float Head, float Clamp);
}
