/*
 * Builds the body mesh of a northman in four kinds and hands it to the shared enemy rig. Build
 * gives EnemyRig a callback, and the rig supplies the joint positions and level of detail with
 * which Body runs. Body lays the common torso, limbs, face and furs first, then branches by kind
 * for headgear and armour. Shapes go to the bone last selected in the builder's Bone, so the order
 * of the steps matters as much as their positions.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;
using static Vorlyn.Tavrin.Content.Enemies.BodyKit;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The tundra's brutes, clad in furs: a horned iron helmet, a bushy beard, a fur mantle and fur-topped boots.
/// Archers wear a wolf's hood with ears; the big brute's horns sweep wide over a bare belly; the jarl has a great
/// crown of horns, a white fur cape and an iron chest plate.
/// </summary>
public static class NorthmanModel
{
    static readonly Color Fur = Color.FromHex("#8C6A4A");
    static readonly Color FurLight = Color.FromHex("#C8B08A");
    static readonly Color FurWhite = Color.FromHex("#EDEAE2");
    static readonly Color Tunic = Color.FromHex("#4C5E7A");
    static readonly Color TunicDark = Color.FromHex("#36445C");
    static readonly Color Leather = Color.FromHex("#5E4030");
    static readonly Color Skin = Color.FromHex("#F0BFA0");
    static readonly Color Beard = Color.FromHex("#D9843A");
    static readonly Color Iron = Color.FromHex("#9AA2AE");
    static readonly Color IronDark = Color.FromHex("#646C7A");
    static readonly Color Horn = Color.FromHex("#EFE3C4");

    /// <summary>
    /// The callback captures only the kind, so neither the hand nor the name can change the shape
    /// of the mesh.
    /// </summary>
    public static SceneObject Build(EnemyKind kind, EnemyRig.Hand hand, string name) =>
        EnemyRig.Build(name, kind.Scale(), hand, nameof(NorthmanModel), kind, (at, detail) => Body(kind, at, detail));

    static Mesh Body(EnemyKind kind, Vector3[] at, ModelDetail detail)
    {
        var b = new ModelBuilder(37, detail) { Variation = 0.04f };
        // k thickens the body round its joints, while the joint positions in at are used as they
        // come. The beard, hood and helmet leave k out, so a brute at 1.35 has the same size of
        // headgear base as a fighter at 1.1.
        var k = kind switch { EnemyKind.Big => 1.35f, EnemyKind.Boss => 1.25f, _ => 1.1f };
        // The brute gets skin in both slots where the others get the tunic, which is what bares
        // his belly and arms.
        var colors = new Colors(Skin, kind == EnemyKind.Big ? Skin : Tunic, kind == EnemyKind.Big ? Skin : Tunic, Fur, TunicDark, Leather, Leather);
        Torso(b, at, colors, k, belly: kind != EnemyKind.Archer);
        Limbs(b, at, colors, k);
        foreach (var (_, _, _, _, _, shin, _) in Sides)
        {
            b.Bone = (int)shin;
            // The scale stands before the placement so that it flattens the fur about its own
            // centre; the other way round it would also shift the joint's height.
            b.JitteredSphere(0.13f * k, FurLight, Matrix4x4.CreateScale(1f, 0.6f, 1f) * At(at, shin, y: -0.12f), rings: 3, segments: 7, jitter: 0.2f);
        }
        // No bone is selected between this call and the beard, so the beard and the small box
        // after it take whichever bone is current when Face returns. Keep them together.
        Face(b, at, Skin, Color.FromHex("#1C2230"), Beard);
        var head = BodyKit.Head(at);

        // A bushy beard and a fur mantle round the shoulders.
        b.JitteredSphere(0.2f, Beard, Matrix4x4.CreateScale(1.15f, 1f, 0.7f) * Matrix4x4.CreateTranslation(head + new Vector3(0, -0.16f, 0.16f)), rings: 4, segments: 8, jitter: 0.18f);
        b.BevelBox(new Vector3(0.08f, 0.04f, 0.03f), 0.01f, Color.FromHex("#B8602A"), Matrix4x4.CreateTranslation(head + new Vector3(0, -0.06f, 0.27f)));
        Collar(b, at, 10, 0.13f * k, kind == EnemyKind.Boss ? FurWhite : Fur, k, jitter: 0.25f, alternate: true);
        b.Bone = (int)HumanBone.Chest;
        b.BevelBox(new Vector3(0.5f * k, 0.09f, 0.34f * k), 0.03f, Leather, At(at, HumanBone.Chest, y: -0.04f));
        if (kind == EnemyKind.Boss)
        {
            b.BevelBox(new Vector3(0.38f * k, 0.32f, 0.07f), 0.03f, Iron, At(at, HumanBone.Chest, y: 0.1f, z: 0.2f * k));
            Cape(b, at, 0.5f * k, 1.0f, FurWhite, top: -0.26f, back: 0.23f * k);
        }

        // Selected again because the chest pieces above moved the builder off the head; without it
        // the headgear would follow the chest.
        b.Bone = (int)HumanBone.Head;
        if (kind == EnemyKind.Archer)
        {
            // A wolf's hood: the pelt over the head, its snout over the brow and two pointed ears.
            b.Lathe([new(0, -0.3f), new(0.3f, -0.12f), new(0.33f, 0.04f), new(0.31f, 0.14f), new(0.2f, 0.28f), new(0, 0.32f)], 10, FurLight, Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.05f, -0.05f)));
            b.BevelBox(new Vector3(0.16f, 0.1f, 0.2f), 0.04f, Fur, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.22f, 0.22f)));
            // The turn about z is opposite in sign to the side, which leans each ear outward.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Cone(0.07f, 0.18f, 4, Fur, Matrix4x4.CreateRotationZ(-side * 0.3f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.16f, 0.28f, -0.02f)));
            Quiver(b, at, Leather, FurWhite, k);
            // The archer is finished here, so the helmet and horns below are only for the other
            // three kinds.
            return b.ToMesh("Northman");
        }
        // The helmet: an iron cap with a nose guard, and horns curving out and up.
        b.Lathe([new(0.29f, 0.02f), new(0.3f, 0.12f), new(0.25f, 0.25f), new(0.12f, 0.32f), new(0, 0.34f)], 10, Iron, Matrix4x4.CreateTranslation(head), band => band == 0 ? IronDark : Iron);
        b.BevelBox(new Vector3(0.05f, 0.16f, 0.04f), 0.01f, IronDark, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.02f, 0.29f)));
        var reach = kind switch { EnemyKind.Big => 1.1f, EnemyKind.Boss => 1.2f, _ => 0.85f };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var from = head + new Vector3(side * 0.26f, 0.14f, 0);
            var r = 0.075f;
            // Each step goes less far out and further up than the last, which bends the horn.
            // Before scaling, the steps go out 0.12, 0.09, 0.06 and 0.03 and up 0.04, 0.10, 0.16
            // and 0.22. For the brute the factor is 1.1 * 1.4 = 1.54, so the horn ends about 0.46
            // out and 0.80 up from its root.
            for (var i = 0; i < 4; i++)
            {
                var to = from + new Vector3(side * (0.12f - i * 0.03f), 0.04f + i * 0.06f, 0.01f) * reach * 1.4f;
                CanyonScenery.Segment(b, from, to, r, Horn);
                from = to;
                r *= 0.8f;
            }
            // After four shrinkings r is about 0.031, and 1.2 times that is 0.037, just under the
            // last segment's 0.038, so the tip carries on the taper without a visible step.
            b.Cone(r * 1.2f, 0.12f * reach, 5, Horn, Matrix4x4.CreateTranslation(from));
            if (kind == EnemyKind.Boss)
                b.Cone(0.05f, 0.3f, 5, Horn, Matrix4x4.CreateRotationZ(-side * 0.25f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.12f, 0.3f, 0)));
        }
        return b.ToMesh("Northman");
    }
}
