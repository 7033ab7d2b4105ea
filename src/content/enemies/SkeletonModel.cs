/*
 * Builds the body mesh of a skeleton in four kinds and hands it to the shared enemy rig, which
 * calls Body with joint positions and a level of detail. Body takes thin limbs from BodyKit but
 * makes the pelvis, spine, ribs and skull itself, since a filled torso would hide the gaps. A
 * switch at the end adds what sets the archer, knight and king apart. Each shape joins the bone
 * last selected in the builder's Bone, so a selection must come before the shapes that need it.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;
using static Vorlyn.Tavrin.Content.Enemies.BodyKit;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The keep's bone-white skeletons: a skull with dark sockets and ember eyes, ribs round a spine, bony limbs and
/// rusty scraps of armour. Archers hide under a tattered cowl; the big skeleton is a knight in a crested great
/// helm and breastplate; the king wears a crown and a long royal cape.
/// </summary>
public static class SkeletonModel
{
    static readonly Color Bone = Color.FromHex("#F2ECDC");
    static readonly Color BoneShade = Color.FromHex("#D6CDB8");
    static readonly Color Socket = Color.FromHex("#2A1E2C");
    static readonly Color Ember = Color.FromHex("#FF7A30");
    static readonly Color Rust = Color.FromHex("#8A5A44");
    static readonly Color Steel = Color.FromHex("#6E6A80");
    static readonly Color SteelLight = Color.FromHex("#9A96AC");
    static readonly Color Crest = Color.FromHex("#C0342E");
    static readonly Color Cowl = Color.FromHex("#3E3450");
    static readonly Color Royal = Color.FromHex("#5A1E4A");
    static readonly Color Crown = Color.FromHex("#C9A24A");

    public static SceneObject Build(EnemyKind kind, EnemyRig.Hand hand, string name) =>
        EnemyRig.Build(name, kind.Scale(), hand, nameof(SkeletonModel), kind, (at, detail) => Body(kind, at, detail));

    static Mesh Body(EnemyKind kind, Vector3[] at, ModelDetail detail)
    {
        var b = new ModelBuilder(41, detail) { Variation = 0.04f };
        // Only the knight is thickened; the king keeps 1, so the plain widths passed for his cape
        // and collar agree with k.
        var k = kind == EnemyKind.Big ? 1.25f : 1f;
        // Bony limbs: thin shafts with knobbly joints, under scraps of cloth at the hips.
        var colors = new Colors(Bone, Bone, Bone, BoneShade, Bone, kind == EnemyKind.Big ? Steel : BoneShade, Rust);
        Limbs(b, at, colors, k, thin: 0.6f);
        foreach (var (_, _, lower, _, _, shin, _) in Sides)
        {
            // Balls at the start of the forearm and the shin make the elbows and knees, and they
            // move with the lower bone of each pair.
            foreach (var joint in (ReadOnlySpan<HumanBone>)[lower, shin])
            {
                b.Bone = (int)joint;
                b.JitteredSphere(0.07f * k, BoneShade, At(at, joint), rings: 3, segments: 6, jitter: 0.05f);
            }
        }
        b.Bone = (int)HumanBone.Hips;
        b.BevelBox(new Vector3(0.36f * k, 0.14f, 0.2f * k), 0.05f, BoneShade, At(at, HumanBone.Hips, y: -0.02f));
        b.BevelBox(new Vector3(0.4f * k, 0.2f, 0.04f), 0.01f, kind == EnemyKind.Archer ? Cowl : Rust, Matrix4x4.CreateRotationX(-0.1f) * At(at, HumanBone.Hips, y: -0.14f, z: 0.13f * k));
        b.Bone = (int)HumanBone.Spine;
        // Three blocks at -0.02, 0.06 and 0.14 above the spine joint, set slightly back so that
        // they read as a backbone behind the ribs.
        for (var i = 0; i < 3; i++)
            b.BevelBox(new Vector3(0.1f, 0.07f, 0.1f), 0.02f, BoneShade, At(at, HumanBone.Spine, y: -0.02f + i * 0.08f, z: -0.05f));
        b.Bone = (int)HumanBone.Chest;
        // The joint array is indexed by the bone's number. The ribs take the bare joint position
        // because their heights are already in the profile.
        var chest = at[(int)HumanBone.Chest];
        b.BevelBox(new Vector3(0.06f, 0.28f, 0.05f), 0.015f, Bone, At(at, HumanBone.Chest, y: 0.12f, z: 0.15f * k));
        for (var i = 0; i < 4; i++)
        {
            var y = 0.02f + i * 0.075f;
            // The sine makes the cage bulge: for k = 1 the radii are about 0.199, 0.210, 0.206 and
            // 0.190 from the lowest rib up, so the second is widest and the top one narrowest.
            var r = (0.18f + MathF.Sin((i + 1) * 0.7f) * 0.03f) * k;
            b.Lathe([new(r, y - 0.02f), new(r + 0.02f, y), new(r, y + 0.02f)], 10, Bone, Matrix4x4.CreateScale(1f, 1f, 0.78f) * Matrix4x4.CreateTranslation(chest));
        }
        b.BevelBox(new Vector3(0.44f * k, 0.06f, 0.2f * k), 0.02f, BoneShade, At(at, HumanBone.Chest, y: 0.3f));
        b.Bone = (int)HumanBone.Neck;
        b.Cylinder(0.045f, 0.12f, 5, BoneShade, At(at, HumanBone.Neck));

        b.Bone = (int)HumanBone.Head;
        // The skull sits 0.02 above the shared head centre, and all that follows on the head,
        // hood, helm and crown included, is placed from this raised point.
        var head = BodyKit.Head(at) + new Vector3(0, 0.02f, 0);
        b.JitteredSphere(0.26f, Bone, Matrix4x4.CreateScale(0.95f, 1f, 1f) * Matrix4x4.CreateTranslation(head), rings: 6, segments: 11, jitter: 0.03f);
        b.BevelBox(new Vector3(0.3f, 0.14f, 0.22f), 0.05f, Bone, Matrix4x4.CreateTranslation(head + new Vector3(0, -0.18f, 0.07f)));
        for (var i = 0; i < 5; i++)
            b.BevelBox(new Vector3(0.035f, 0.05f, 0.02f), 0.006f, BoneShade, Matrix4x4.CreateTranslation(head + new Vector3((i - 2) * 0.045f, -0.2f, 0.18f)));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.JitteredSphere(0.075f, Socket, Matrix4x4.CreateScale(1f, 0.9f, 0.4f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.095f, 0.0f, 0.225f)), rings: 3, segments: 6, jitter: 0.05f);
            // The flattened socket reaches 0.225 + 0.075 * 0.4 = 0.255 forward and the ember 0.25
            // + 0.028 = 0.278, so the eye shows in front of the dark instead of sinking into it.
            b.JitteredSphere(0.028f, Ember, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.095f, 0.0f, 0.25f)), rings: 2, segments: 4, jitter: 0f);
        }
        // Half a turn about x points the cone downward.
        b.Cone(0.03f, 0.06f, 3, Socket, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(head + new Vector3(0, -0.06f, 0.255f)));

        // The basic fighter has no case and keeps the bare skull.
        switch (kind)
        {
            case EnemyKind.Archer:
                Hood(b, head, Cowl, Socket, 10);
                // Turning by -2.2 radians swings the point backward and below level, so the cowl's
                // tip droops behind the head.
                b.Cone(0.14f, 0.35f, 5, Cowl, Matrix4x4.CreateRotationX(-2.2f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.12f, -0.32f)));
                Quiver(b, at, Rust, BoneShade, k);
                break;
            case EnemyKind.Big:
                // A knight's flat-topped great helm with a dark eye slit and a red crest, not a raider's horns.
                b.Lathe([new(0.3f, -0.2f), new(0.31f, 0.02f), new(0.3f, 0.2f), new(0.27f, 0.3f), new(0, 0.31f)], 10, Steel, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.02f, 0)), band => band == 1 ? SteelLight : Steel);
                b.BevelBox(new Vector3(0.4f, 0.05f, 0.06f), 0.01f, Socket, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.02f, 0.28f)));
                b.BevelBox(new Vector3(0.05f, 0.24f, 0.05f), 0.01f, SteelLight, Matrix4x4.CreateTranslation(head + new Vector3(0, -0.08f, 0.3f)));
                // The second piece sits lower and further back and is tipped backward by 0.5
                // radians, so the crest follows the curve of the helm.
                for (var i = 0; i < 2; i++)
                    b.BevelBox(new Vector3(0.06f, 0.18f, 0.2f), 0.02f, Crest, Matrix4x4.CreateRotationX(-0.5f * i) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.38f - i * 0.05f, 0.05f - i * 0.2f)));
                // The head is still selected from the skull, and the breastplate has to move with
                // the chest.
                b.Bone = (int)HumanBone.Chest;
                // Its radius of 0.23 to 0.25 times k clears the widest rib, whose ridge reaches
                // just under 0.23 times k. The ribs stay in the mesh beneath.
                b.Taper(0.23f * k, 0.25f * k, 0.34f, 8, Steel, Matrix4x4.CreateScale(1f, 1f, 0.8f) * At(at, HumanBone.Chest, y: -0.02f));
                b.BevelBox(new Vector3(0.12f, 0.22f, 0.04f), 0.01f, Crest, At(at, HumanBone.Chest, y: 0.12f, z: 0.21f * k));
                Pauldrons(b, at, 0.14f * k, Steel);
                break;
            case EnemyKind.Boss:
                b.Taper(0.25f, 0.27f, 0.1f, 10, Crown, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.15f, 0)));
                for (var i = 0; i < 6; i++)
                {
                    // Sixth parts of a full turn, starting at the front: i = 0 gives x = 0 and z =
                    // 0.25, so one point of the crown stands over the brow.
                    var angle = MathF.Tau * i / 6;
                    b.Cone(0.05f, 0.17f, 4, Crown, Matrix4x4.CreateTranslation(head + new Vector3(MathF.Sin(angle) * 0.25f, 0.24f, MathF.Cos(angle) * 0.25f)));
                }
                Cape(b, at, 0.5f, 1.15f, Royal, top: -0.32f, back: 0.2f);
                Collar(b, at, 8, 0.09f, Royal.Shade(1.2f), 1f, jitter: 0.15f, width: 0.21f, depth: 0.15f);
                break;
        }
        return b.ToMesh("Skeleton");
    }
}
