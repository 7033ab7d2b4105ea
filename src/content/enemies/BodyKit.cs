using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The parts every humanoid enemy shares, each tied to its bone: hips and chest, limbs with cuffs, hands, boots,
/// and a head with eyes and brows. A world's model adds what sets its enemies apart.
/// </summary>
static class BodyKit
{
    /// <summary>The colours of the shared parts.</summary>
    public readonly record struct Colors(Color Skin, Color Shirt, Color Sleeve, Color Cuff, Color Legs, Color Boots, Color Belt, Color? Forearm = null);

    public static readonly Matrix4x4 Down = Matrix4x4.CreateRotationX(MathF.PI);

    public static Matrix4x4 At(Vector3[] at, HumanBone bone, float x = 0, float y = 0, float z = 0) =>
        Matrix4x4.CreateTranslation(at[(int)bone] + new Vector3(x, y, z));

    /// <summary>Where the middle of the head is.</summary>
    public static Vector3 Head(Vector3[] at) => at[(int)HumanBone.Head] + new Vector3(0, 0.2f, 0.02f);

    public static void Torso(ModelBuilder b, Vector3[] at, Colors c, float k, bool belly = false)
    {
        b.Bone = (int)HumanBone.Hips;
        b.BevelBox(new Vector3(0.42f * k, 0.2f, 0.28f * k), 0.06f, c.Legs, At(at, HumanBone.Hips, y: -0.03f));
        b.BevelBox(new Vector3(0.46f * k, 0.08f, 0.31f * k), 0.025f, c.Belt, At(at, HumanBone.Hips, y: 0.07f));
        b.Bone = (int)HumanBone.Spine;
        b.Taper(0.23f * k, 0.21f * k, 0.2f, 8, c.Shirt, At(at, HumanBone.Spine, y: -0.04f));
        if (belly)
            b.JitteredSphere(0.26f * k, c.Shirt, Matrix4x4.CreateScale(1f, 0.85f, 0.9f) * At(at, HumanBone.Spine, y: 0.06f, z: 0.06f), rings: 4, segments: 9, jitter: 0.03f);
        b.Bone = (int)HumanBone.Chest;
        b.Taper(0.215f * k, 0.19f * k, 0.28f, 8, c.Shirt, At(at, HumanBone.Chest, y: -0.02f));
        b.Bone = (int)HumanBone.Neck;
        b.Cylinder(0.07f, 0.1f, 6, c.Skin, At(at, HumanBone.Neck));
    }

    public static void Face(ModelBuilder b, Vector3[] at, Color skin, Color eye, Color brow, float radius = 0.27f)
    {
        b.Bone = (int)HumanBone.Head;
        var head = Head(at);
        b.JitteredSphere(radius, skin, Matrix4x4.CreateScale(1f, 0.95f, 0.95f) * Matrix4x4.CreateTranslation(head), rings: 6, segments: 12, jitter: 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(0.05f, 0.06f, 0.03f), 0.015f, eye, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.02f, radius * 0.91f)));
            b.BevelBox(new Vector3(0.1f, 0.03f, 0.03f), 0.008f, brow, Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.085f, radius * 0.91f)));
        }
    }

    /// <summary>Arms, hands, legs and boots; <paramref name="thin"/> below 1 makes the limbs thinner than the body's bulk.</summary>
    public static void Limbs(ModelBuilder b, Vector3[] at, Colors c, float k, float thin = 1f, Color? hand = null)
    {
        foreach (var (shoulder, upper, lower, palm, leg, shin, foot) in Sides)
        {
            var t = k * thin;
            b.Bone = (int)shoulder;
            b.JitteredSphere(0.09f * t, c.Sleeve, At(at, upper), rings: 4, segments: 7, jitter: 0.03f);
            b.Bone = (int)upper;
            b.Taper(0.08f * t, 0.07f * t, 0.3f, 7, c.Sleeve, Down * At(at, upper));
            b.Bone = (int)lower;
            b.Taper(0.07f * t, 0.06f * t, 0.25f, 7, c.Forearm ?? c.Sleeve, Down * At(at, lower));
            b.Taper(0.078f * t, 0.078f * t, 0.06f, 7, c.Cuff, Down * At(at, lower, y: -0.17f));
            b.Bone = (int)palm;
            b.JitteredSphere(0.075f * t, hand ?? c.Skin, At(at, palm, y: -0.04f), rings: 4, segments: 7, jitter: 0.05f);
            b.Bone = (int)leg;
            b.Taper(0.105f * t, 0.09f * t, 0.46f, 8, c.Legs, Down * At(at, leg));
            b.Bone = (int)shin;
            b.Taper(0.09f * t, 0.08f * t, 0.26f, 8, c.Legs, Down * At(at, shin));
            b.Taper(0.1f * t, 0.09f * t, 0.22f, 8, c.Boots, Down * At(at, shin, y: -0.2f));
            b.Bone = (int)foot;
            b.BevelBox(new Vector3(0.17f * t, 0.13f, 0.3f), 0.05f, c.Boots, At(at, foot, y: -0.025f, z: 0.06f));
        }
    }

    /// <summary>Both sides' bones, left first: shoulder, upper arm, forearm, hand, thigh, shin, foot.</summary>
    public static readonly (HumanBone, HumanBone, HumanBone, HumanBone, HumanBone, HumanBone, HumanBone)[] Sides =
    [
        (HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
        (HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
    ];

    /// <summary>A hood or cowl round the head, open at the face and lined inside so that the opening reads dark.</summary>
    public static void Hood(ModelBuilder b, Vector3 head, Color outside, Color lining, int segments)
    {
        var hood = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.03f, -0.06f));
        ReadOnlySpan<Vector2> shell = [new(0, -0.37f), new(0.2f, -0.32f), new(0.3f, -0.17f), new(0.335f, 0f), new(0.325f, 0.12f), new(0.3f, 0.19f)];
        b.Lathe(shell, segments, outside, hood);
        Span<Vector2> inside = stackalloc Vector2[shell.Length];
        for (var i = 0; i < shell.Length; i++)
            inside[shell.Length - 1 - i] = shell[i] * new Vector2(0.93f, 1f);
        b.Lathe(inside, segments, lining, hood);
    }

    /// <summary>
    /// A ring of lumps over the shoulders, fur or cloth: <paramref name="count"/> of them round the top of the chest,
    /// every other one a shade darker when <paramref name="alternate"/> is set.
    /// </summary>
    public static void Collar(ModelBuilder b, Vector3[] at, int count, float radius, Color color, float k, float jitter, bool alternate = false, float width = 0.22f, float depth = 0.17f)
    {
        b.Bone = (int)HumanBone.Chest;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            var place = at[(int)HumanBone.Chest] + new Vector3(MathF.Sin(angle) * width * k, 0.27f, MathF.Cos(angle) * depth * k);
            b.JitteredSphere(radius, alternate && i % 2 == 1 ? color.Shade(0.88f) : color, Matrix4x4.CreateTranslation(place), rings: 3, segments: 6, jitter: jitter);
        }
    }

    /// <summary>A cape hanging from the shoulders, <paramref name="length"/> long and swept a little back.</summary>
    public static void Cape(ModelBuilder b, Vector3[] at, float width, float length, Color color, float top, float back)
    {
        b.Bone = (int)HumanBone.Chest;
        b.BevelBox(new Vector3(width, length, 0.045f), 0.02f, color, Matrix4x4.CreateRotationX(0.12f) * At(at, HumanBone.Chest, y: top, z: -back));
    }

    /// <summary>Rounded plates over both shoulders.</summary>
    public static void Pauldrons(ModelBuilder b, Vector3[] at, float radius, Color color, float wide = 1f, float jitter = 0.04f)
    {
        foreach (var (shoulder, upper, _, _, _, _, _) in Sides)
        {
            b.Bone = (int)shoulder;
            b.JitteredSphere(radius, color, Matrix4x4.CreateScale(wide, 0.7f, 1f) * At(at, upper, y: 0.05f), rings: 3, segments: 7, jitter: jitter);
        }
    }

    /// <summary>A quiver of arrows slung on the back, for archers.</summary>
    public static void Quiver(ModelBuilder b, Vector3[] at, Color leather, Color fletching, float k)
    {
        b.Bone = (int)HumanBone.Chest;
        var back = Matrix4x4.CreateRotationZ(0.45f) * At(at, HumanBone.Chest, x: 0.05f, y: 0.02f, z: -0.24f * k);
        b.Taper(0.09f, 0.1f, 0.5f, 7, leather, back);
        for (var i = 0; i < 3; i++)
            b.Cone(0.05f, 0.14f, 3, fletching, Matrix4x4.CreateTranslation((i - 1) * 0.04f, 0.5f, 0) * back);
    }
}
