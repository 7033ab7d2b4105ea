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
using static Vorlyn.Tavrin.Content.Enemies.BodyKit;
using P = Vorlyn.Tavrin.Content.Enemies.BanditPalette;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// A red-hooded bandit on the humanoid rig. Big bandits and the chieftain are the same rig scaled, with pieces
/// of their own that change the outline.
/// </summary>
public static class BanditModel
{
    public static SceneObject Build(BanditLook look, EnemyRig.Hand weaponHand, string name = "Bandit") =>
        EnemyRig.Build(name, look.Scale, weaponHand, nameof(BanditModel), look, (at, detail) => Body(look, at, detail));

    static Mesh Body(BanditLook look, Vector3[] at, ModelDetail detail)
    {
        var b = new ModelBuilder(11, detail) { Variation = 0.035f };
        var k = look.Bulk;
        var colors = new Colors(P.Skin, P.Tunic, P.Tunic, P.IronDark, P.Trousers, P.Boots, P.Belt, Forearm: P.Belt);
        Torso(b, at, colors, k, belly: look.Belly);
        b.Bone = (int)HumanBone.Hips;
        b.BevelBox(new Vector3(0.09f, 0.08f, 0.04f), 0.015f, P.Iron, At(at, HumanBone.Hips, y: 0.07f, z: 0.16f * k));
        b.Bone = (int)HumanBone.Chest;
        // A leather strap across the chest, the other way round from the hero's.
        b.BevelBox(new Vector3(0.06f, 0.44f * k, 0.03f), 0.01f, P.Belt, Matrix4x4.CreateRotationZ(-0.7f) * At(at, HumanBone.Chest, y: 0.12f, z: 0.2f * k));
        if (look.Chieftain)
        {
            // An iron cuirass round the chest, banded dark at its rim.
            b.Lathe([new(0.24f * k, -0.04f), new(0.25f * k, 0.02f), new(0.245f * k, 0.26f), new(0.2f * k, 0.32f)], 9, P.Iron, Matrix4x4.CreateScale(1f, 1f, 0.8f) * At(at, HumanBone.Chest), band => band == 0 ? P.IronDark : P.Iron);
            Collar(b, at, 9, 0.1f, P.Fur, k, jitter: 0.2f);
            // The cape hangs from the shoulders to the knees.
            Cape(b, at, 0.44f * k, 0.9f, P.HoodDark, top: -0.2f, back: 0.22f * k);
        }
        Limbs(b, at, colors, k);
        if (look.Pauldrons)
            Pauldrons(b, at, 0.13f * k, P.Iron);

        // Scowling brows slant down toward the nose.
        Face(b, at, P.Skin, P.Eye, P.Brow);
        var head = BodyKit.Head(at);
        // The scarf over mouth and nose.
        b.Lathe([new(0.27f, -0.16f), new(0.285f, -0.1f), new(0.275f, -0.02f)], 12, P.Scarf, Matrix4x4.CreateTranslation(head));
        Hood(b, head, P.Hood, P.HoodLining, 12);
        if (look.PointedHood)
            b.Cone(0.15f, 0.42f, 6, P.Hood, Matrix4x4.CreateRotationX(-2.1f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.14f, -0.3f)));
        else
            b.Taper(0.22f, 0.1f, 0.12f, 8, P.HoodDark, Matrix4x4.CreateRotationX(-1.9f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.03f, -0.33f)));
        if (look.Archer)
        {
            b.Cone(0.05f, 0.5f, 4, P.Feather, Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(head + new Vector3(0.3f, 0.22f, -0.08f)));
            Quiver(b, at, P.Belt, P.Feather, k);
        }
        if (look.Chieftain)
        {
            b.Taper(0.3f, 0.3f, 0.08f, 10, P.IronDark, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.2f, 0)));
            for (var i = 0; i < 5; i++)
            {
                var angle = (i - 2) * 0.55f;
                b.Cone(0.05f, 0.2f, 5, P.Iron, Matrix4x4.CreateRotationX(-0.15f) * Matrix4x4.CreateTranslation(head + new Vector3(MathF.Sin(angle) * 0.28f, 0.26f, MathF.Cos(angle) * 0.28f)));
            }
        }
        return b.ToMesh("Bandit");
    }
}
