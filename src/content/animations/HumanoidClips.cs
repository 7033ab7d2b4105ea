using Merrowin.Platform.Animation;
using Vorlyn.Tavrin.Content.Models;
using static Vorlyn.Tavrin.Content.Animations.HumanoidPoses;

namespace Vorlyn.Tavrin.Content.Animations;

/// <summary>
/// The humanoid clips: breathing idle, run, raising the bow, the scrubbed draw, the loose, a melee swing and a
/// death fall. Poses are set by hand and by inverse kinematics, so planted feet stay put and the drawing hand
/// comes to the chin. Each clip carries the "LeftFootIK" and "RightFootIK" weights for foot placement.
/// </summary>
public static class HumanoidClips
{
    public const string IdleName = "Idle";
    public const string RunName = "Run";
    public const string RaiseBowName = "RaiseBow";
    public const string DrawName = "Draw";
    public const string LooseName = "Loose";
    public const string MeleeSwingName = "MeleeSwing";
    public const string DeathName = "Death";
    public const string WinName = "Win";
    public const string LeftFootIK = "LeftFootIK";
    public const string RightFootIK = "RightFootIK";

    /// <summary>The curve of the draw clip that tells how far the string is pulled, 0 to 1.</summary>
    public const string DrawAmount = "DrawAmount";

    /// <summary>The ground speed the run clip is keyed for at speed 1; play it at (speed ÷ this) to keep feet planted.</summary>
    public const float RunSpeed = 4;

    internal const float RunCycle = 0.6f;

    public static IReadOnlyList<AnimationClip> All(HumanoidProportions? proportions = null) =>
        [Idle(proportions), Run(proportions), RaiseBow(proportions), Draw(proportions), Loose(proportions), MeleeSwing(proportions), Death(proportions), Win(proportions)];

    /// <summary>Standing at ease and breathing: the chest rises, the shoulders lift, the head settles.</summary>
    public static AnimationClip Idle(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        return new KeyedClip(IdleName, 3.2f, looping: true)
            .At(0, Stand(rig, breath: 0))
            .At(1.4f, Stand(rig, breath: 1))
            .At(1.9f, Stand(rig, breath: 0.9f))
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }

    /// <summary>
    /// A run cycle keyed for <see cref="RunSpeed"/>: each foot is planted for a share of the cycle and slides
    /// back under the body exactly as fast as the body moves on, then swings through with a heel kick. The
    /// body leans in, bobs lowest at each foot's middle stance and counter-twists; the arms swing a beat late.
    /// </summary>
    public static AnimationClip Run(HumanoidProportions? proportions = null)
    {
        const int samples = 24;
        var rig = new PoseRig(proportions);
        var clip = new KeyedClip(RunName, RunCycle, looping: true).Event("Step", 0).Event("Step", RunCycle / 2);
        var leftWeights = new Key<float>[samples];
        var rightWeights = new Key<float>[samples];
        for (var i = 0; i < samples; i++)
        {
            var phase = (float)i / samples;
            clip.At(phase * RunCycle, RunPose(rig, phase));
            leftWeights[i] = new Key<float>(phase * RunCycle, Planted(phase));
            rightWeights[i] = new Key<float>(phase * RunCycle, Planted(Frac(phase + 0.5f)));
        }
        return clip.Float(LeftFootIK, leftWeights).Float(RightFootIK, rightWeights).Build();
    }

    /// <summary>
    /// From standing to the aim: a dip and a gathering turn, then the bow arm swings up past the line of aim
    /// and settles on it. "OnStart" as it begins, "OnEnd" when the aim is taken.
    /// </summary>
    public static AnimationClip RaiseBow(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        return new KeyedClip(RaiseBowName, 0.5f, looping: false)
            .At(0, Stand(rig, breath: 0))
            .At(0.12f, Gather(rig))
            .At(0.32f, Aim(rig, draw: 0, turn: 78, bowLift: 0.07f))
            .At(0.5f, Aim(rig, draw: 0))
            .Event("OnStart", 0.02f)
            .Event("OnEnd", 0.5f)
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }

    /// <summary>
    /// The draw, to be held still and scrubbed: at 0 the string hand is at the string by the bow, at 1 it is
    /// anchored under the chin with the elbow drawn back high, the chest opening a little.
    /// </summary>
    public static AnimationClip Draw(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        var clip = new KeyedClip(DrawName, 1, looping: false);
        for (var i = 0; i <= 4; i++)
            clip.At(i / 4f, Aim(rig, draw: i / 4f));
        return clip
            .Float(DrawAmount, new Key<float>(0, 0), new Key<float>(1, 1))
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }

    /// <summary>
    /// The release: the string hand flies back past the ear, the bow arm gives a little, then both come back
    /// to the aim at rest. "OnStart" at the release, "OnEnd" when ready to draw again.
    /// </summary>
    public static AnimationClip Loose(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        return new KeyedClip(LooseName, 0.55f, looping: false)
            .At(0, Aim(rig, draw: 1))
            .At(0.06f, Aim(rig, draw: 1, release: 1, bowLift: -0.03f))
            .At(0.26f, Aim(rig, draw: 1, release: 0.85f, bowLift: -0.02f))
            .At(0.42f, Aim(rig, draw: 0.45f))
            .At(0.55f, Aim(rig, draw: 0))
            .Event("OnStart", 0)
            .Event("OnEnd", 0.5f)
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }

    /// <summary>
    /// A one-handed swing with the right hand: a wind-up that twists back and raises the arm, a fast cut
    /// across and down with a step of the hips, a follow-through past the body, and recovery. The hit lies
    /// between "OnStart" and "OnEnd".
    /// </summary>
    public static AnimationClip MeleeSwing(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        return new KeyedClip(MeleeSwingName, 0.9f, looping: false)
            .At(0, Guard(rig, twist: 0, reach: 0))
            .At(0.3f, WindUp(rig))
            .At(0.42f, Guard(rig, twist: -35, reach: 0.7f))
            .At(0.58f, FollowThrough(rig))
            .At(0.9f, Guard(rig, twist: 0, reach: 0))
            .Event("OnStart", 0.34f)
            .Event("OnEnd", 0.6f)
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }

    /// <summary>
    /// Struck and falling: the head and chest snap back, the knees give, the body topples backward, lands,
    /// bounces a little and settles flat on its back with the head turned aside. The body swings round by
    /// <paramref name="turn"/> degrees about the upright as it goes down, so that it comes to lie at that angle
    /// to the line it faced along.
    /// </summary>
    public static AnimationClip Death(HumanoidProportions? proportions = null, float turn = 0)
    {
        var rig = new PoseRig(proportions);
        var lying = rig.Proportions.HipsHeight - 0.14f;
        return new KeyedClip(DeathName, 1.5f, looping: false)
            .At(0, Stand(rig, breath: 0))
            .At(0.12f, Fall(rig, drop: 0.02f, tilt: -8, thigh: -5, shin: 8, recoil: 1, arms: 0.2f, turn: 0.05f * turn))
            .At(0.4f, Fall(rig, drop: 0.3f, tilt: -25, thigh: -45, shin: 75, recoil: 0.6f, arms: 0.5f, turn: 0.4f * turn))
            .At(0.72f, Fall(rig, drop: lying - 0.05f, tilt: -75, thigh: -25, shin: 25, recoil: 0.2f, arms: 0.9f, turn: 0.9f * turn))
            .At(0.86f, Fall(rig, drop: lying + 0.01f, tilt: -92, thigh: 2, shin: 6, recoil: 0, arms: 1, turn: turn))
            .At(1.0f, Fall(rig, drop: lying - 0.03f, tilt: -86, thigh: -4, shin: 10, recoil: 0, arms: 1.05f, turn: turn))
            .At(1.5f, Fall(rig, drop: lying, tilt: -90, thigh: 4, shin: 3, recoil: 0, arms: 1, headAside: 1, turn: turn))
            .Float(LeftFootIK, new Key<float>(0, 0))
            .Float(RightFootIK, new Key<float>(0, 0))
            .Build();
    }

    /// <summary>
    /// The win: down into the knees with the arms swung low and back, then up with both fists thrown high, the
    /// bow over his head, the chest open and the head back; the arms overshoot, dip, and settle in a wide V.
    /// </summary>
    public static AnimationClip Win(HumanoidProportions? proportions = null)
    {
        var rig = new PoseRig(proportions);
        return new KeyedClip(WinName, 1.3f, looping: false)
            .At(0, Stand(rig, breath: 0))
            .At(0.2f, Cheer(rig, crouch: 1, raise: -0.35f, lean: -0.3f))
            .At(0.42f, Cheer(rig, crouch: 0, raise: 1.12f, lean: 1.15f))
            .At(0.62f, Cheer(rig, crouch: 0.35f, raise: 0.9f, lean: 0.6f))
            .At(0.9f, Cheer(rig, crouch: 0.1f, raise: 1, lean: 0.85f))
            .At(1.3f, Cheer(rig, crouch: 0.15f, raise: 0.97f, lean: 0.8f))
            .Float(LeftFootIK, new Key<float>(0, 1))
            .Float(RightFootIK, new Key<float>(0, 1))
            .Build();
    }
}
