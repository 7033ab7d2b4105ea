using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;
using static Vorlyn.Tavrin.Content.Enemies.BodyKit;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The canyon's raiders, wrapped in purple: a headwrap with a trailing tail and a veil, a flared tunic and a sash.
/// Archers wear a tall wrap with a feather; the big raider goes bare-armed under a bone mantle; the warlord wears
/// a plumed crown-wrap, horned bone shoulders and a long cape.
/// </summary>
public static class RaiderModel
{
    static readonly Color Wrap = Color.FromHex("#7A3F9E");
    static readonly Color WrapDark = Color.FromHex("#552A73");
    static readonly Color WrapLight = Color.FromHex("#9A5CC0");
    static readonly Color Sand = Color.FromHex("#D9B98A");
    static readonly Color Skin = Color.FromHex("#B97A52");
    static readonly Color Sash = Color.FromHex("#C8463A");
    static readonly Color Boots = Color.FromHex("#5A3A26");
    static readonly Color Bone = Color.FromHex("#F1E4C8");
    static readonly Color Gem = Color.FromHex("#E23A5A");
    static readonly Color Gold = Color.FromHex("#E0B040");

    public static SceneObject Build(EnemyKind kind, EnemyRig.Hand hand, string name) =>
        EnemyRig.Build(name, kind.Scale(), hand, nameof(RaiderModel), kind, (at, detail) => Body(kind, at, detail));

    static Mesh Body(EnemyKind kind, Vector3[] at, ModelDetail detail)
    {
        var b = new ModelBuilder(23, detail) { Variation = 0.035f };
        var k = kind switch { EnemyKind.Big => 1.3f, EnemyKind.Boss => 1.15f, _ => 1f };
        var colors = new Colors(Skin, Wrap, kind == EnemyKind.Big ? Skin : WrapLight, WrapDark, Sand, Boots, Sash);
        Torso(b, at, colors, k, belly: kind == EnemyKind.Big);
        // The tunic flares below the sash into a short skirt.
        b.Bone = (int)HumanBone.Hips;
        b.Lathe([new(0.24f * k, 0.08f), new(0.3f * k, -0.12f), new(0.33f * k, -0.3f)], 9, Wrap, At(at, HumanBone.Hips));
        b.BevelBox(new Vector3(0.12f, 0.3f, 0.04f), 0.015f, Sash, Matrix4x4.CreateRotationZ(0.2f) * At(at, HumanBone.Hips, x: 0.14f * k, y: -0.08f, z: 0.2f * k));
        Limbs(b, at, colors, k);
        Face(b, at, Skin, Color.FromHex("#1E1418"), Color.FromHex("#2A1A14"));

        var head = BodyKit.Head(at);
        // The veil over nose and mouth and the wrap round the head.
        b.Lathe([new(0.27f, -0.17f), new(0.29f, -0.1f), new(0.28f, -0.03f)], 12, WrapDark, Matrix4x4.CreateTranslation(head));
        var tall = kind is EnemyKind.Archer ? 0.16f : 0f;
        if (kind == EnemyKind.Boss)
        {
            // The warlord's turban swells wide over the brow, banded gold, instead of rising tall.
            b.Lathe([new(0.285f, 0.02f), new(0.37f, 0.1f), new(0.4f, 0.2f), new(0.34f, 0.31f), new(0.16f, 0.38f), new(0, 0.39f)], 12, Wrap, Matrix4x4.CreateTranslation(head), band => band == 1 ? Gold : band == 3 ? WrapLight : Wrap);
        }
        else
        {
            b.Lathe([new(0.285f, 0.04f), new(0.31f, 0.12f), new(0.3f, 0.22f + tall * 0.5f), new(0.22f, 0.3f + tall), new(0.05f, 0.33f + tall), new(0, 0.33f + tall)], 10, Wrap, Matrix4x4.CreateTranslation(head), band => band == 1 ? WrapLight : Wrap);
        }
        // The wrap's loose end trails down the back.
        b.BevelBox(new Vector3(0.14f, 0.5f, 0.04f), 0.02f, WrapDark, Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(head + new Vector3(0.06f, -0.2f, -0.3f)));
        if (kind == EnemyKind.Archer)
        {
            b.Cone(0.05f, 0.45f, 4, Bone, Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateTranslation(head + new Vector3(0.18f, 0.4f, -0.05f)));
            Quiver(b, at, Boots, Bone, k);
        }

        b.Bone = (int)HumanBone.Chest;
        if (kind == EnemyKind.Big)
        {
            // A mantle of bones across the shoulders.
            for (var i = 0; i < 7; i++)
            {
                var angle = MathF.PI * (i - 3) / 7;
                b.Cone(0.06f, 0.3f, 4, Bone, Matrix4x4.CreateRotationX(1.2f) * Matrix4x4.CreateRotationY(angle) * At(at, HumanBone.Chest, x: MathF.Sin(angle) * 0.2f * k, y: 0.26f, z: MathF.Cos(angle) * 0.12f * k));
            }
        }
        if (kind == EnemyKind.Boss)
        {
            Pauldrons(b, at, 0.16f * k, Bone, wide: 1.1f, jitter: 0.05f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Cone(0.06f, 0.32f, 5, Bone, Matrix4x4.CreateRotationZ(-side * 0.5f) * At(at, side < 0 ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, y: 0.14f));
            b.Bone = (int)HumanBone.Chest;
            Cape(b, at, 0.48f * k, 1.1f, WrapDark, top: -0.3f, back: 0.22f * k);
            b.Bone = (int)HumanBone.Head;
            b.JitteredSphere(0.07f, Gem, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.2f, 0.4f)), rings: 3, segments: 6, jitter: 0.02f);
            for (var i = 0; i < 3; i++)
                b.Cone(0.07f, 0.5f - i * 0.08f, 4, i == 1 ? Sash : Bone, Matrix4x4.CreateRotationX(-0.5f - i * 0.1f) * Matrix4x4.CreateTranslation(head + new Vector3((i - 1) * 0.08f, 0.34f, 0.3f)));
        }
        return b.ToMesh("Raider");
    }
}
