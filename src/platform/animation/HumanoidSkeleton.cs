/*
 * Builds the bone tree from the hips outward, each parent before its children, because every
 * offset is local to the bone above. Build lays out the trunk, and Arm and Leg add the limbs,
 * mirrored by a side of -1 for left and 1 for right. The finished root also gets a Skeleton
 * holding the same proportions.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>
/// Builds the humanoid rig: a tree of bone objects under a root that stands at the origin facing +z, with
/// identity rest rotations (arms hanging at the sides), and a <see cref="Skeleton"/> on the root.
/// </summary>
public static class HumanoidSkeleton
{
    public static SceneObject Build(HumanoidProportions? proportions = null, string name = "Rig")
    {
        var p = proportions ?? new HumanoidProportions();
        var root = new SceneObject(name);
        var hips = Bone(root, HumanBones.Hips, new Vector3(0, p.HipsHeight, 0));
        // The spine starts at the hips' own position, so turning it bends the upper body while the
        // legs, which hang from the hips, stay put.
        var spine = Bone(hips, HumanBones.Spine, Vector3.Zero);
        var chest = Bone(spine, HumanBones.Chest, new Vector3(0, p.SpineLength, 0));
        var neck = Bone(chest, HumanBones.Neck, new Vector3(0, p.ChestLength, 0));
        Bone(neck, HumanBones.Head, new Vector3(0, p.NeckLength, 0));
        Arm(chest, p, side: -1, HumanBones.LeftShoulder, HumanBones.LeftUpperArm, HumanBones.LeftLowerArm, HumanBones.LeftHand);
        Arm(chest, p, side: 1, HumanBones.RightShoulder, HumanBones.RightUpperArm, HumanBones.RightLowerArm, HumanBones.RightHand);
        Leg(hips, p, side: -1, HumanBones.LeftUpperLeg, HumanBones.LeftLowerLeg, HumanBones.LeftFoot);
        Leg(hips, p, side: 1, HumanBones.RightUpperLeg, HumanBones.RightLowerLeg, HumanBones.RightFoot);
        // The component would otherwise keep default proportions, and its FootBottomHeight would
        // not fit a rig built with others.
        root.Add(new Skeleton { proportions = p });
        return root;
    }

    static void Arm(SceneObject chest, HumanoidProportions p, int side, string shoulder, string upper, string lower, string hand)
    {
        var s = Bone(chest, shoulder, new Vector3(side * 0.05f, p.ChestLength - p.ShoulderDrop, 0));
        // The shoulder's 0.05 is taken off again, so the arm hangs at half the shoulder width:
        // 0.05 + 0.13 = 0.18 for the default 0.36.
        var u = Bone(s, upper, new Vector3(side * (p.ShoulderWidth / 2 - 0.05f), 0, 0));
        var l = Bone(u, lower, new Vector3(0, -p.UpperArmLength, 0));
        Bone(l, hand, new Vector3(0, -p.LowerArmLength, 0));
    }

    static void Leg(SceneObject hips, HumanoidProportions p, int side, string upper, string lower, string foot)
    {
        // With the defaults the thigh joins at 1.06 - 0.06 = 1.0, and the two leg lengths leave
        // the foot bone at 0.09, the ankle height, with the sole at 0.
        var u = Bone(hips, upper, new Vector3(side * p.HipWidth / 2, -p.HipDrop, 0));
        var l = Bone(u, lower, new Vector3(0, -p.UpperLegLength, 0));
        Bone(l, foot, new Vector3(0, -p.LowerLegLength, 0));
    }

    static SceneObject Bone(SceneObject parent, string name, Vector3 localPosition)
    {
        var bone = parent.AddChild(name);
        bone.Transform.LocalPosition = localPosition;
        return bone;
    }
}
