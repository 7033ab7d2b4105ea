/*
 * Builds a villager as one skinned mesh over a humanoid skeleton. Build reads where each bone
 * stands in the fresh skeleton and passes those positions to Body, which models each part in place
 * around its bone and tags it with that bone's index. The renderer is then bound to the bones in
 * the same index order. A Look supplies the clothing and hair colours and picks the headwear,
 * while skin, straw, shoes, eyes and cheeks are shared by all looks.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>
/// A villager on the humanoid rig, in homespun colours that neither the hero nor the bandits wear: a shirt under a
/// vest or an apron, and a straw hat or a headscarf over a friendly face.
/// </summary>
public static class VillagerModel
{
    /// <summary>
    /// Over colours the vest or apron and, when Hat is false, the headscarf too; Hair also colours
    /// the brows.
    /// </summary>
    public sealed record Look(Color Shirt, Color Over, Color Legs, Color Hair, bool Hat);

    public static readonly Look Farmer = new(Color.FromHex("#F2E6C9"), Color.FromHex("#6E8B3D"), Color.FromHex("#4F6FA8"), Color.FromHex("#7A4A26"), Hat: true);

    public static readonly Look Milkmaid = new(Color.FromHex("#F7D6E0"), Color.FromHex("#F4F1EA"), Color.FromHex("#B5523B"), Color.FromHex("#E0A040"), Hat: false);

    static readonly Color Skin = Color.FromHex("#F2C39A");
    static readonly Color Straw = Color.FromHex("#E8C76A");
    static readonly Color Shoes = Color.FromHex("#5A3A22");
    static readonly Color Eye = Color.FromHex("#2B2230");
    static readonly Color Cheek = Color.FromHex("#F29C8C");

    /// <summary>The villager's skinned model with its animator, standing at the origin facing +z.</summary>
    public static SceneObject Build(Look look, string name)
    {
        var root = HumanoidSkeleton.Build(name: name);
        var skeleton = root.Require<Skeleton>();
        // Indexed by HumanBone value, as are the positions in at. Body writes the same numbers
        // into the mesh, so a different order here would make parts follow the wrong bones.
        var bones = new Transform[HumanBones.Count];
        var at = new Vector3[HumanBones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = skeleton[(HumanBone)i];
            // Read before anything poses or moves the skeleton, since the mesh is modelled around
            // these positions.
            at[i] = bones[i].Position;
        }
        // Each call makes its own mesh, so it can be released with its renderer; sharing one mesh
        // between villagers would break that.
        root.Add(new SkinnedMeshRenderer { mesh = Body(look, at), releaseMeshWithRenderer = true }).Bind(bones);
        return root;
    }

    static Mesh Body(Look look, Vector3[] at)
    {
        var b = new ModelBuilder(23) { Variation = 0.035f };
        // Offsets run along the model's axes, not the bone's: z: 0.18f puts the vest in front of
        // the chest because the villager faces +z.
        Matrix4x4 At(HumanBone bone, float x = 0, float y = 0, float z = 0) => Matrix4x4.CreateTranslation(at[(int)bone] + new Vector3(x, y, z));
        // A half turn about x sends +y to -y, so limbs and braids hang from their joint. It must
        // stand left of the translation: the left matrix applies first, and the other order would
        // also flip the joint's position.
        var down = Matrix4x4.CreateRotationX(MathF.PI);
        // The chosen bone stays current until the next call, so call this before adding a part's
        // shapes.
        void On(HumanBone bone) => b.Bone = (int)bone;

        On(HumanBone.Hips);
        b.BevelBox(new Vector3(0.4f, 0.2f, 0.27f), 0.06f, look.Legs, At(HumanBone.Hips, y: -0.03f));
        On(HumanBone.Spine);
        b.Taper(0.22f, 0.2f, 0.2f, 8, look.Shirt, At(HumanBone.Spine, y: -0.04f));
        On(HumanBone.Chest);
        b.Taper(0.205f, 0.18f, 0.28f, 8, look.Shirt, At(HumanBone.Chest, y: -0.02f));
        // The vest or apron over the front of the shirt.
        b.BevelBox(new Vector3(0.3f, 0.42f, 0.05f), 0.02f, look.Over, At(HumanBone.Chest, y: -0.02f, z: 0.18f));
        On(HumanBone.Neck);
        b.Cylinder(0.065f, 0.1f, 6, Skin, At(HumanBone.Neck));

        On(HumanBone.Head);
        // The skull's middle, 0.2 above the head bone; the face, hair and headwear are all placed
        // from it.
        var head = at[(int)HumanBone.Head] + new Vector3(0, 0.2f, 0.02f);
        // Scaled before it is moved, which leaves a depth radius of 0.27 * 0.95 = 0.2565. The face
        // parts sit at z 0.21 to 0.265 to show at that surface, so resizing the head means moving
        // them.
        b.JitteredSphere(0.27f, Skin, Matrix4x4.CreateScale(1f, 0.95f, 0.95f) * Matrix4x4.CreateTranslation(head), rings: 6, segments: 12, jitter: 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Wide, worried eyes under raised brows.
            b.BevelBox(new Vector3(0.05f, 0.08f, 0.03f), 0.018f, Eye, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.01f, 0.245f)));
            // The 0.011 is not multiplied by side, so both glints shift the same way, to x -0.079
            // and 0.101, as under one light.
            b.BevelBox(new Vector3(0.018f, 0.022f, 0.01f), 0.004f, Color.FromHex("#FFF8EE"), Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f + 0.011f, 0.03f, 0.262f)));
            // The angle changes sign with the side, so the brows mirror each other, each turned
            // about its own middle.
            b.BevelBox(new Vector3(0.08f, 0.018f, 0.02f), 0.006f, look.Hair, Matrix4x4.CreateRotationZ(side * 0.25f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.09f, 0.1f, 0.24f)));
            b.BevelBox(new Vector3(0.06f, 0.03f, 0.02f), 0.008f, Cheek, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.16f, -0.07f, 0.21f)));
        }
        b.JitteredSphere(0.035f, Skin.Shade(0.95f), Matrix4x4.CreateTranslation(head + new Vector3(0, -0.04f, 0.265f)), rings: 3, segments: 6, jitter: 0f);
        b.JitteredSphere(0.04f, Eye.Shade(1.8f), Matrix4x4.CreateScale(1f, 1.2f, 0.5f) * Matrix4x4.CreateTranslation(head + new Vector3(0, -0.12f, 0.24f)), rings: 3, segments: 6, jitter: 0f);
        if (look.Hat)
        {
            b.JitteredSphere(0.26f, look.Hair, Matrix4x4.CreateScale(1.05f, 0.6f, 1.05f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.1f, -0.03f)), rings: 4, segments: 10, jitter: 0.05f);
            b.Taper(0.5f, 0.48f, 0.04f, 12, Straw, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.17f, 0)));
            b.Taper(0.24f, 0.18f, 0.2f, 10, Straw, Matrix4x4.CreateTranslation(head + new Vector3(0, 0.19f, 0)));
            // Slightly wider than the crown's 0.24 base, so the band shows outside the straw.
            b.Taper(0.245f, 0.24f, 0.05f, 10, Color.FromHex("#C0392B"), Matrix4x4.CreateTranslation(head + new Vector3(0, 0.2f, 0)));
        }
        else
        {
            // Braids under a headscarf tied at the back.
            b.JitteredSphere(0.29f, look.Over, Matrix4x4.CreateScale(1f, 0.78f, 1f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.1f, -0.04f)), rings: 4, segments: 10, jitter: 0.03f);
            // Turned about 132 degrees, the cone's axis points back and down, like the tail of a
            // knot.
            b.Cone(0.08f, 0.16f, 5, look.Over, Matrix4x4.CreateRotationX(-2.3f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.02f, -0.3f)));
            // Head is still the current bone, so the braids move stiffly with it.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Taper(0.06f, 0.035f, 0.32f, 6, look.Hair, down * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.2f, -0.05f, -0.08f)));
        }

        // Both sides use the same shapes without mirroring, as left and right come from the bone
        // positions alone. Keep each tuple in the order of the names it is unpacked into.
        foreach (var (upper, lower, hand, leg, shin, foot) in (ReadOnlySpan<(HumanBone, HumanBone, HumanBone, HumanBone, HumanBone, HumanBone)>)
        [
            (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot),
            (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot),
        ])
        {
            On(upper);
            b.JitteredSphere(0.08f, look.Shirt, At(upper), rings: 4, segments: 7, jitter: 0.03f);
            // Ends at radius 0.065, where the forearm begins; thigh and shin likewise meet at
            // 0.088. Change such a pair together or a step shows at the joint.
            b.Taper(0.075f, 0.065f, 0.3f, 7, look.Shirt, down * At(upper));
            On(lower);
            b.Taper(0.065f, 0.055f, 0.25f, 7, Skin, down * At(lower));
            On(hand);
            b.JitteredSphere(0.07f, Skin, At(hand, y: -0.04f), rings: 4, segments: 7, jitter: 0.05f);
            On(leg);
            b.Taper(0.1f, 0.088f, 0.46f, 8, look.Legs, down * At(leg));
            On(shin);
            b.Taper(0.088f, 0.075f, 0.4f, 8, look.Legs, down * At(shin));
            On(foot);
            // Shifted towards +z so that the shoe reaches farther ahead of the ankle than behind
            // it.
            b.BevelBox(new Vector3(0.15f, 0.12f, 0.27f), 0.05f, Shoes, At(foot, y: -0.025f, z: 0.05f));
        }
        return b.ToMesh("Villager");
    }
}
