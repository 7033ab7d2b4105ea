using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Weapons;
using P = Vorlyn.Tavrin.Content.Enemies.BanditPalette;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// A red-hooded bandit on the humanoid rig. Big bandits and the chieftain are the same rig scaled, with pieces
/// of their own that change the outline.
/// </summary>
public static class BanditModel
{
    public static SceneObject Build(BanditLook look, EnemyRig.Hand weaponHand, string name = "Bandit") =>
        EnemyRig.Build(name, look.Scale, weaponHand, (nameof(BanditModel), look), at => Body(look, at));

    static Mesh Body(BanditLook look, Vector3[] at)
    {
        var b = new ModelBuilder(11) { Variation = 0.035f };
        var k = look.Bulk;
        Matrix4x4 At(HumanBone bone, float x = 0, float y = 0, float z = 0) => Matrix4x4.CreateTranslation(at[(int)bone] + new Vector3(x, y, z));
        var down = Matrix4x4.CreateRotationX(MathF.PI);
        void On(HumanBone bone) => b.Bone = (int)bone;

        On(HumanBone.Hips);
        b.BevelBox(new Vector3(0.42f * k, 0.2f, 0.28f * k), 0.06f, P.Trousers, At(HumanBone.Hips, y: -0.03f));
        b.BevelBox(new Vector3(0.46f * k, 0.08f, 0.31f * k), 0.025f, P.Belt, At(HumanBone.Hips, y: 0.07f));
        b.BevelBox(new Vector3(0.09f, 0.08f, 0.04f), 0.015f, P.Iron, At(HumanBone.Hips, y: 0.07f, z: 0.16f * k));

        On(HumanBone.Spine);
        b.Taper(0.23f * k, 0.21f * k, 0.2f, 8, P.Tunic, At(HumanBone.Spine, y: -0.04f));
        if (look.Belly)
            b.JitteredSphere(0.26f * k, P.Tunic, Matrix4x4.CreateScale(1f, 0.85f, 0.9f) * At(HumanBone.Spine, y: 0.06f, z: 0.06f), rings: 4, segments: 9, jitter: 0.03f);

        On(HumanBone.Chest);
        b.Taper(0.215f * k, 0.19f * k, 0.28f, 8, P.Tunic, At(HumanBone.Chest, y: -0.02f));
        // A leather strap across the chest, the other way round from the hero's.
        b.BevelBox(new Vector3(0.06f, 0.44f * k, 0.03f), 0.01f, P.Belt, Matrix4x4.CreateRotationZ(-0.7f) * At(HumanBone.Chest, y: 0.12f, z: 0.2f * k));
        if (look.Chieftain)
        {
            b.BevelBox(new Vector3(0.36f * k, 0.3f, 0.06f), 0.03f, P.Iron, At(HumanBone.Chest, y: 0.12f, z: 0.19f * k));
            for (var i = 0; i < 9; i++)
            {
                var angle = MathF.Tau * i / 9;
                var place = new Vector3(MathF.Sin(angle) * 0.22f * k, 0.27f, MathF.Cos(angle) * 0.17f * k);
                b.JitteredSphere(0.1f, P.Fur, Matrix4x4.CreateTranslation(at[(int)HumanBone.Chest] + place), rings: 3, segments: 6, jitter: 0.2f);
            }
            // The cape hangs from the shoulders to the knees.
            b.BevelBox(new Vector3(0.44f * k, 0.9f, 0.04f), 0.02f, P.HoodDark, Matrix4x4.CreateRotationX(0.12f) * At(HumanBone.Chest, y: -0.2f, z: -0.22f * k));
        }

        On(HumanBone.Neck);
        b.Cylinder(0.07f, 0.1f, 6, P.Skin, At(HumanBone.Neck));

        On(HumanBone.Head);
        var head = at[(int)HumanBone.Head] + new Vector3(0, 0.2f, 0.02f);
        b.JitteredSphere(0.27f, P.Skin, Matrix4x4.CreateScale(1f, 0.95f, 0.95f) * Matrix4x4.CreateTranslation(head), rings: 6, segments: 12, jitter: 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(0.05f, 0.06f, 0.03f), 0.015f, P.Eye, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.02f, 0.245f)));
            // Scowling brows slant down toward the nose.
            b.BevelBox(new Vector3(0.1f, 0.03f, 0.03f), 0.008f, P.Brow, Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.085f, 0.245f)));
        }
        // The scarf over mouth and nose.
        b.Lathe([new(0.27f, -0.16f), new(0.285f, -0.1f), new(0.275f, -0.02f)], 12, P.Scarf, Matrix4x4.CreateTranslation(head));
        var hood = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.03f, -0.06f));
        ReadOnlySpan<Vector2> shell = [new(0, -0.37f), new(0.2f, -0.32f), new(0.3f, -0.17f), new(0.335f, 0f), new(0.325f, 0.12f), new(0.3f, 0.19f)];
        b.Lathe(shell, 12, P.Hood, hood);
        Span<Vector2> lining = stackalloc Vector2[shell.Length];
        for (var i = 0; i < shell.Length; i++)
            lining[shell.Length - 1 - i] = shell[i] * new Vector2(0.93f, 1f);
        b.Lathe(lining, 12, P.HoodLining, hood);
        if (look.PointedHood)
            b.Cone(0.15f, 0.42f, 6, P.Hood, Matrix4x4.CreateRotationX(-2.1f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.14f, -0.3f)));
        else
            b.Taper(0.22f, 0.1f, 0.12f, 8, P.HoodDark, Matrix4x4.CreateRotationX(-1.9f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.03f, -0.33f)));
        if (look.Chieftain)
        {
            var band = Matrix4x4.CreateTranslation(head + new Vector3(0, 0.2f, 0));
            b.Taper(0.3f, 0.3f, 0.08f, 10, P.IronDark, band);
            for (var i = 0; i < 5; i++)
            {
                var angle = (i - 2) * 0.55f;
                b.Cone(0.05f, 0.2f, 5, P.Iron, Matrix4x4.CreateRotationX(-0.15f) * Matrix4x4.CreateTranslation(head + new Vector3(MathF.Sin(angle) * 0.28f, 0.26f, MathF.Cos(angle) * 0.28f)));
            }
        }

        foreach (var (shoulder, upper, lower, hand, leg, shin, foot) in (ReadOnlySpan<(HumanBone, HumanBone, HumanBone, HumanBone, HumanBone, HumanBone, HumanBone)>)
        [
            (HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            (HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        ])
        {
            On(shoulder);
            b.JitteredSphere(0.09f * k, P.Tunic, At(upper), rings: 4, segments: 7, jitter: 0.03f);
            if (look.Pauldrons)
                b.JitteredSphere(0.13f * k, P.Iron, Matrix4x4.CreateScale(1f, 0.7f, 1f) * At(upper, y: 0.05f), rings: 3, segments: 7, jitter: 0.04f);
            On(upper);
            b.Taper(0.08f * k, 0.07f * k, 0.3f, 7, P.Tunic, down * At(upper));
            On(lower);
            b.Taper(0.07f * k, 0.06f * k, 0.25f, 7, P.Belt, down * At(lower));
            b.Taper(0.078f * k, 0.078f * k, 0.06f, 7, P.IronDark, down * At(lower, y: -0.17f));
            On(hand);
            b.JitteredSphere(0.075f * k, P.Skin, At(hand, y: -0.04f), rings: 4, segments: 7, jitter: 0.05f);
            On(leg);
            b.Taper(0.105f * k, 0.09f * k, 0.46f, 8, P.Trousers, down * At(leg));
            On(shin);
            b.Taper(0.09f * k, 0.08f * k, 0.26f, 8, P.Trousers, down * At(shin));
            b.Taper(0.1f * k, 0.09f * k, 0.22f, 8, P.Boots, down * At(shin, y: -0.2f));
            On(foot);
            b.BevelBox(new Vector3(0.17f * k, 0.13f, 0.3f), 0.05f, P.Boots, At(foot, y: -0.025f, z: 0.06f));
        }
        return b.ToMesh("Bandit");
    }
}
