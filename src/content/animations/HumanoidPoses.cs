using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Animations;

/// <summary>
/// The poses the humanoid clips are keyed from, each set on a <see cref="PoseRig"/> by hand and by inverse
/// kinematics: standing, the raise's gathering, the aim and draw, the melee guard and swing, the fall and the run.
/// </summary>
static class HumanoidPoses
{
    const float StanceShare = 0.28f;

    /// <summary>How much of the aim's turn the chest keeps with the bow at rest.</summary>
    const float Unwound = 0.1f;

    /// <summary>The stance feet of a standing pose: a little apart, the left a touch forward.</summary>
    static readonly Vector3 LeftStand = new(-0.12f, 0, 0.03f);
    static readonly Vector3 RightStand = new(0.12f, 0, -0.02f);

    /// <summary>
    /// A stage of the win: the knees bent by <paramref name="crouch"/>, the arms from low behind (negative
    /// <paramref name="raise"/>) to high and wide (1), the chest and head leaning back by <paramref name="lean"/>.
    /// </summary>
    internal static Pose Cheer(PoseRig rig, float crouch, float raise, float lean)
    {
        rig.Reset()
            .Hips(new Vector3(0, -0.02f - 0.17f * crouch, -0.02f * lean))
            .Turn(HumanBone.Spine, 16 * crouch - 5 * lean)
            .Turn(HumanBone.Chest, 8 * crouch - 9 * lean)
            .Turn(HumanBone.Neck, 6 * crouch - 6 * lean)
            .Turn(HumanBone.Head, 10 * crouch - 12 * lean)
            .Turn(HumanBone.LeftShoulder, 0, 0, -8 * Math.Max(raise, 0))
            .Turn(HumanBone.RightShoulder, 0, 0, 8 * Math.Max(raise, 0));
        Plant(rig, new Vector3(-0.16f, 0, 0.04f), new Vector3(0.16f, 0, -0.02f), footYaw: 10);
        var armLength = (rig.Proportions.UpperArmLength + rig.Proportions.LowerArmLength) * 0.99f;
        foreach (var side in (int[])[-1, 1])
        {
            var (goal, upper) = side < 0 ? (IKGoal.LeftHand, HumanBone.LeftUpperArm) : (IKGoal.RightHand, HumanBone.RightUpperArm);
            var shoulder = rig[upper].Position;
            // From hanging a little behind the hip to straight up and out, through a forward swing.
            var angle = (raise * 168f - 10f) * MathF.PI / 180f;
            var spread = 0.25f + 0.45f * Math.Max(raise, 0);
            var toward = Vector3.Normalize(new Vector3(side * spread, -MathF.Cos(angle), MathF.Sin(angle) * 0.6f));
            rig.Reach(goal, shoulder + toward * armLength, shoulder + new Vector3(side * 0.45f, -0.1f, -0.25f));
        }
        // The bow held upright in the left fist, the right hand a fist turned in.
        rig.Face(HumanBone.LeftHand, Rotations.FromEuler(-88, 4, -5));
        rig.Face(HumanBone.RightHand, Rotations.FromEuler(-90, 0, 80));
        return rig.Capture();
    }

    internal static Pose Stand(PoseRig rig, float breath)
    {
        // Soft knees and a slow shift of weight from foot to foot with each breath.
        rig.Reset()
            .Hips(new Vector3(0.016f * (breath - 0.5f), -0.02f + 0.004f * breath, 0))
            .Turn(HumanBone.Hips, 0, 0, 2 * (breath - 0.5f))
            .Turn(HumanBone.Spine, 1 - breath, 0, -1.5f * (breath - 0.5f))
            .Turn(HumanBone.Chest, -1.5f * breath)
            .Turn(HumanBone.Neck, 1 + breath)
            .Turn(HumanBone.Head, -1 + 0.5f * breath)
            .Turn(HumanBone.LeftShoulder, 0, 0, 2.5f * breath)
            .Turn(HumanBone.RightShoulder, 0, 0, -2.5f * breath)
            .Turn(HumanBone.LeftUpperArm, 0, 0, -7 - breath)
            .Turn(HumanBone.RightUpperArm, 0, 0, 7 + breath)
            .Turn(HumanBone.LeftLowerArm, -14 - 2 * breath)
            .Turn(HumanBone.RightLowerArm, -14 - 2 * breath)
            .Turn(HumanBone.RightHand, 0, 0, 5);
        // The left fist turned so that what it holds, a bow, stands upright at his side.
        rig.Face(HumanBone.LeftHand, Rotations.FromEuler(-88, 4, -5));
        return Plant(rig, LeftStand, RightStand, footYaw: 4);
    }

    /// <summary>The anticipation of the raise: down into the knees, turning, the bow arm swinging back.</summary>
    internal static Pose Gather(PoseRig rig)
    {
        rig.Reset()
            .Hips(new Vector3(0, -0.05f, 0))
            .Turn(HumanBone.Hips, 0, 12)
            .Turn(HumanBone.Spine, 6, 8)
            .Turn(HumanBone.Chest, 4, 8)
            .Turn(HumanBone.Neck, 0, -12)
            .Turn(HumanBone.Head, -4, -14)
            .Turn(HumanBone.LeftUpperArm, 18, 0, -10)
            .Turn(HumanBone.LeftLowerArm, -25)
            .Turn(HumanBone.RightUpperArm, -20, 0, 10)
            .Turn(HumanBone.RightLowerArm, -60);
        rig.Face(HumanBone.LeftHand, Rotations.FromEuler(-80, 10, -8));
        return Plant(rig, new Vector3(-0.14f, 0, 0.06f), new Vector3(0.15f, 0, -0.08f), footYaw: 20);
    }

    /// <summary>
    /// The aim, side-on to the target: hips, spine and chest turn <paramref name="turn"/> degrees right, the head
    /// turns back to the target, the bow arm points along +z at chin height, and the string hand comes from the
    /// string (draw 0) to the chin (draw 1), then past the ear as it lets go (release).
    /// </summary>
    internal static Pose Aim(PoseRig rig, float draw, float turn = 70, float bowLift = 0, float release = 0)
    {
        // The hips stay turned, the chest opens into the draw: with the shoulders still square at rest the
        // string hand can reach the string, and at full draw he stands side-on.
        var chest = turn * (Unwound + (1 - Unwound) * draw);
        rig.Reset()
            .Hips(new Vector3(0, -0.03f, 0))
            .Turn(HumanBone.Hips, 0, turn * 0.4f)
            .Turn(HumanBone.Spine, 0, chest * 0.3f)
            .Turn(HumanBone.Chest, -3 * draw, chest * 0.3f, 2 * draw)
            .Turn(HumanBone.Neck, 2, -(turn * 0.4f + chest * 0.6f) * 0.45f)
            .Turn(HumanBone.Head, 4, -(turn * 0.4f + chest * 0.6f) * 0.55f, 6)
            .Turn(HumanBone.RightShoulder, 0, -22 * (1 - draw) - 4 * draw)
            .Turn(HumanBone.LeftShoulder, 0, 6);
        Plant(rig, new Vector3(-0.15f, 0, 0.08f), new Vector3(0.17f, 0, -0.1f), footYaw: turn * 0.55f);
        var head = rig[HumanBone.Head];
        var chin = head.Position + head.Forward * 0.1f + head.Up * 0.02f;
        // The bow arm all but straight, from the shoulder toward a point ahead of the chin, its elbow turned out.
        var leftShoulder = rig[HumanBone.LeftUpperArm].Position;
        var armLength = rig.Proportions.UpperArmLength + rig.Proportions.LowerArmLength;
        var grip = leftShoulder + Vector3.Normalize(chin + new Vector3(0, -0.02f + bowLift, 0.58f) - leftShoulder) * armLength * 0.985f;
        rig.Reach(IKGoal.LeftHand, grip, leftShoulder + new Vector3(-0.35f, 0, 0.2f));
        var bowHand = Rotations.FromEuler(-90, 0, -10);
        rig.Face(HumanBone.LeftHand, bowHand);
        // The string hand on the bow's own string, drawn as far as the bow is, which at full draw is the chin.
        var stringHand = BowModels.Wrist(draw, rig[HumanBone.LeftHand].Position, bowHand);
        stringHand = Vector3.Lerp(stringHand, chin + new Vector3(0.15f, -0.01f, -0.19f), release);
        var rightShoulder = rig[HumanBone.RightUpperArm].Position;
        var elbow = Vector3.Lerp(new Vector3(0.3f, -0.25f, 0.05f), new Vector3(0.22f, 0.06f, -0.4f), Math.Max(draw, release));
        rig.Reach(IKGoal.RightHand, stringHand, rightShoulder + elbow);
        rig.Face(HumanBone.RightHand, Rotations.FromEuler(-90 + 20 * release, 0, 90 - 30 * release));
        return rig.Capture();
    }

    internal static Pose Guard(PoseRig rig, float twist, float reach)
    {
        rig.Reset()
            .Hips(new Vector3(0, -0.07f, 0.08f * reach))
            .Turn(HumanBone.Hips, 0, twist * 0.4f)
            .Turn(HumanBone.Spine, 8 + 10 * reach, twist * 0.3f)
            .Turn(HumanBone.Chest, 4 + 6 * reach, twist * 0.3f)
            .Turn(HumanBone.Neck, -6 - 6 * reach, -twist * 0.4f)
            .Turn(HumanBone.Head, -4 - 6 * reach, -twist * 0.5f)
            .Turn(HumanBone.RightUpperArm, -40 - 30 * reach, 0, 12 - 40 * reach)
            .Turn(HumanBone.RightLowerArm, -70 + 55 * reach)
            .Turn(HumanBone.RightHand, 10 + 20 * reach)
            .Turn(HumanBone.LeftUpperArm, -25 + 15 * reach, 0, -15 - 10 * reach)
            .Turn(HumanBone.LeftLowerArm, -60);
        return Plant(rig, new Vector3(-0.13f, 0, 0.14f), new Vector3(0.15f, 0, -0.12f), footYaw: 12);
    }

    /// <summary>The anticipation of the swing: twisted right, weight back, the weapon arm raised high behind.</summary>
    internal static Pose WindUp(PoseRig rig)
    {
        rig.Reset()
            .Hips(new Vector3(0, -0.09f, -0.05f))
            .Turn(HumanBone.Hips, 0, 22)
            .Turn(HumanBone.Spine, -4, 18, -4)
            .Turn(HumanBone.Chest, -6, 18, -3)
            .Turn(HumanBone.Neck, 0, -25)
            .Turn(HumanBone.Head, 0, -30)
            .Turn(HumanBone.RightShoulder, 0, 10, 12)
            .Turn(HumanBone.RightUpperArm, -150, 0, 35)
            .Turn(HumanBone.RightLowerArm, -95)
            .Turn(HumanBone.RightHand, -30)
            .Turn(HumanBone.LeftUpperArm, -60, 0, -25)
            .Turn(HumanBone.LeftLowerArm, -40);
        return Plant(rig, new Vector3(-0.13f, 0, 0.14f), new Vector3(0.15f, 0, -0.12f), footYaw: 12);
    }

    /// <summary>Past the cut: twisted left and low, the weapon arm across the body, the free arm thrown back.</summary>
    internal static Pose FollowThrough(PoseRig rig)
    {
        rig.Reset()
            .Hips(new Vector3(0, -0.1f, 0.1f))
            .Turn(HumanBone.Hips, 0, -22)
            .Turn(HumanBone.Spine, 18, -18, 3)
            .Turn(HumanBone.Chest, 10, -20, 2)
            .Turn(HumanBone.Neck, -12, 22)
            .Turn(HumanBone.Head, -10, 24)
            .Turn(HumanBone.RightUpperArm, -35, 0, -50)
            .Turn(HumanBone.RightLowerArm, -15)
            .Turn(HumanBone.RightHand, 25)
            .Turn(HumanBone.LeftUpperArm, 25, 0, -35)
            .Turn(HumanBone.LeftLowerArm, -30);
        return Plant(rig, new Vector3(-0.13f, 0, 0.14f), new Vector3(0.15f, 0, -0.12f), footYaw: 12);
    }

    /// <summary>
    /// A stage of the fall backward: the hips down and tipping back by <paramref name="tilt"/>, the thighs and
    /// shins bent by their own pitches (the right knee a little less), the arms flung out.
    /// </summary>
    internal static Pose Fall(PoseRig rig, float drop, float tilt, float thigh, float shin, float recoil, float arms, float headAside = 0, float turn = 0)
    {
        rig.Reset()
            .Hips(new Vector3(0, -drop, -0.45f * Math.Clamp(drop / 0.9f, 0, 1)))
            .Turn(HumanBone.Hips, tilt, turn, 4 * arms)
            .Turn(HumanBone.Spine, -6 * recoil + 4 * (1 - recoil) * arms)
            .Turn(HumanBone.Chest, -12 * recoil)
            .Turn(HumanBone.Neck, -10 * recoil + 12 * arms * (1 - headAside), 30 * headAside)
            .Turn(HumanBone.Head, -14 * recoil, 25 * headAside, 10 * headAside)
            .Turn(HumanBone.LeftUpperLeg, thigh, 0, -4 - 6 * arms)
            .Turn(HumanBone.LeftLowerLeg, shin)
            .Turn(HumanBone.RightUpperLeg, thigh, 0, 4 + 8 * arms)
            .Turn(HumanBone.RightLowerLeg, shin * 0.9f)
            .Turn(HumanBone.LeftFoot, 20 * arms)
            .Turn(HumanBone.RightFoot, 25 * arms)
            .Turn(HumanBone.LeftUpperArm, -30 * recoil - 20 * arms, 0, -12 - 70 * arms)
            .Turn(HumanBone.LeftLowerArm, -35 * recoil - 15 * arms)
            .Turn(HumanBone.RightUpperArm, -40 * recoil - 10 * arms, 0, 12 + 60 * arms)
            .Turn(HumanBone.RightLowerArm, -45 * recoil - 25 * arms);
        return rig.Capture();
    }

    internal static Pose RunPose(PoseRig rig, float phase)
    {
        var cycle = MathF.Tau * phase;
        // The left foot lands at phase 0 and the right at 0.5; the body is lowest mid-stance.
        var bob = -0.11f - 0.025f * MathF.Cos(2 * (cycle - MathF.PI * StanceShare));
        var hipsYaw = 8 * MathF.Cos(cycle);
        var armSwing = MathF.Cos(cycle - 0.3f);
        rig.Reset()
            .Hips(new Vector3(0.012f * MathF.Sin(cycle), bob, 0))
            .Turn(HumanBone.Hips, 2, hipsYaw, 3 * MathF.Sin(cycle))
            .Turn(HumanBone.Spine, 9, -0.6f * hipsYaw)
            .Turn(HumanBone.Chest, 3 + MathF.Cos(2 * cycle), -1.1f * hipsYaw)
            .Turn(HumanBone.Neck, -7, 0.3f * hipsYaw)
            .Turn(HumanBone.Head, -5 - 1.5f * MathF.Cos(2 * cycle), 0.4f * hipsYaw)
            .Turn(HumanBone.LeftUpperArm, -6 + 22 * armSwing, 0, -14)
            .Turn(HumanBone.LeftLowerArm, -28 - 10 * armSwing)
            .Turn(HumanBone.RightUpperArm, -18 - 42 * armSwing, 0, 10)
            .Turn(HumanBone.RightLowerArm, -78 + 14 * armSwing)
            .Turn(HumanBone.RightHand, 10, 0, 8);
        // The bow hand is carried low at the side, the bow upright and rocking a little with the swing.
        rig.Face(HumanBone.LeftHand, Rotations.FromEuler(-90 + 10 * armSwing, 0.4f * hipsYaw, -6));
        RunLeg(rig, IKGoal.LeftFoot, HumanBone.LeftFoot, HumanBone.LeftUpperLeg, side: -1, phase, hipsYaw);
        RunLeg(rig, IKGoal.RightFoot, HumanBone.RightFoot, HumanBone.RightUpperLeg, side: 1, Frac(phase + 0.5f), hipsYaw);
        return rig.Capture();
    }

    /// <summary>
    /// Puts one foot on its path through the cycle, relative to a body moving on at
    /// <see cref="HumanoidClips.RunSpeed"/>: on the ground it moves back at exactly that speed; in the air it lifts,
    /// kicks up behind and reaches forward.
    /// </summary>
    static void RunLeg(PoseRig rig, IKGoal goal, HumanBone foot, HumanBone thigh, int side, float phase, float hipsYaw)
    {
        var ankle = rig.Proportions.AnkleHeight;
        var stance = HumanoidClips.RunSpeed * HumanoidClips.RunCycle * StanceShare;
        const float contact = 0.05f;
        Vector3 target;
        float pitch;
        if (phase < StanceShare)
        {
            var u = phase / StanceShare;
            target = new Vector3(side * 0.09f, ankle, contact + stance * (0.5f - u));
            pitch = 0;
        }
        else
        {
            var u = (phase - StanceShare) / (1 - StanceShare);
            var ease = u * u * (3 - 2 * u);
            var kick = 0.16f * MathF.Sin(MathF.PI * MathF.Min(u * 1.6f, 1)) * (1 - u);
            var lift = 0.32f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f));
            target = new Vector3(side * 0.09f, ankle + lift, contact - stance / 2 + stance * ease - kick);
            pitch = 35 * MathF.Sin(MathF.PI * MathF.Min(u * 1.4f, 1)) - 12 * MathF.Max(u - 0.75f, 0) / 0.25f;
        }
        var knee = rig[thigh].Position + new Vector3(0, -0.3f, 0.6f);
        rig.Reach(goal, target, knee);
        rig.Face(foot, Rotations.FromEuler(pitch, hipsYaw * 0.4f, 0));
    }

    /// <summary>Plants both feet flat at spots on the ground, turned out by <paramref name="footYaw"/> degrees.</summary>
    static Pose Plant(PoseRig rig, Vector3 left, Vector3 right, float footYaw)
    {
        var ankle = new Vector3(0, rig.Proportions.AnkleHeight, 0);
        var forward = rig[HumanBone.Hips].Forward * 0.5f;
        rig.Reach(IKGoal.LeftFoot, left + ankle, rig[HumanBone.LeftLowerLeg].Position + forward);
        rig.Reach(IKGoal.RightFoot, right + ankle, rig[HumanBone.RightLowerLeg].Position + forward);
        rig.Face(HumanBone.LeftFoot, Rotations.Yaw(footYaw - 8));
        rig.Face(HumanBone.RightFoot, Rotations.Yaw(footYaw + 8));
        return rig.Capture();
    }

    internal static float Planted(float phase) => phase < StanceShare ? 1 : 0;

    internal static float Frac(float x) => x - MathF.Floor(x);
}
