using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Views;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>
/// The hero: a skinned body about 2 units tall over a bone tree (Hips up to Head, arms and legs with .L on the
/// left, -x), standing at the origin facing +z, in teal and gold with a hood, a quiver and a large head with a
/// face. Each part follows one bone rigidly. His bow sits in the left hand.
/// </summary>
public static class HeroModel
{
    public static readonly string[] BoneNames = [.. Enumerable.Range(0, HumanBones.Count).Select(i => HumanBones.Name((HumanBone)i))];

    /// <summary>The bone lengths of the layout above, for clips and inverse kinematics made to fit him.</summary>
    public static readonly HumanoidProportions Proportions = new()
    {
        AnkleHeight = 0.1f,
        LowerLegLength = 0.38f,
        UpperLegLength = 0.4f,
        HipDrop = 0.04f,
        HipWidth = 0.24f,
        SpineLength = 0.34f,
        ChestLength = 0.2f,
        NeckLength = 0.08f,
        ShoulderWidth = 0.46f,
        ShoulderDrop = 0.06f,
        UpperArmLength = 0.27f,
        LowerArmLength = 0.25f,
    };

    /// <summary>
    /// The hero's model with the given material (lit by default, or a dissolving one), his bones laid out exactly
    /// as the rig his clips are posed on, so that what the clips reach for is where his hands go. With
    /// <paramref name="withBow"/> his first bow sits in the left hand; the game puts a weapon there instead.
    /// </summary>
    public static SceneObject Build(Material? material = null, bool withBow = true)
    {
        var root = HumanoidSkeleton.Build(Proportions, "Hero Model");
        var skeleton = root.Require<Skeleton>();
        var bones = new Transform[BoneNames.Length];
        var world = new Vector3[BoneNames.Length];
        for (var i = 0; i < BoneNames.Length; i++)
        {
            bones[i] = skeleton[(HumanBone)i];
            world[i] = bones[i].Position;
        }
        var skin = root.Add(new SkinnedMeshRenderer { mesh = Body(world), releaseMeshWithRenderer = true });
        if (material is not null)
            skin.Material = material;
        skin.Bind(bones);
        if (withBow)
            BowModels.Place(bones[Bone("Hand.L")].Object.AddChild(BowModels.Build(Bow())));
        return root;
    }

    static int Bone(string name) => Array.IndexOf(BoneNames, name);

    static Mesh Body(Vector3[] at)
    {
        var b = new ModelBuilder(5) { Variation = 0.03f };
        Matrix4x4 At(string bone, float x = 0, float y = 0, float z = 0) => Matrix4x4.CreateTranslation(at[Bone(bone)] + new Vector3(x, y, z));
        var down = Matrix4x4.CreateRotationX(MathF.PI);

        b.Bone = Bone("Hips");
        b.BevelBox(new Vector3(0.4f, 0.2f, 0.26f), 0.06f, Palette.HeroTealDark, At("Hips", y: -0.02f));
        b.BevelBox(new Vector3(0.44f, 0.07f, 0.29f), 0.025f, Palette.Leather, At("Hips", y: 0.08f));
        b.BevelBox(new Vector3(0.08f, 0.07f, 0.04f), 0.015f, Palette.HeroGold, At("Hips", y: 0.08f, z: 0.15f));

        b.Bone = Bone("Spine");
        b.Taper(0.22f, 0.2f, 0.16f, 8, Palette.HeroTeal, At("Spine", y: 0.07f));

        b.Bone = Bone("Chest");
        b.Taper(0.205f, 0.17f, 0.28f, 8, Palette.HeroTeal, At("Chest", y: -0.12f));
        b.BevelBox(new Vector3(0.06f, 0.42f, 0.03f), 0.01f, Palette.HeroGold, Matrix4x4.CreateRotationZ(0.7f) * At("Chest", y: -0.01f, z: 0.19f));
        // The quiver slung across the back, arrows showing over the right shoulder.
        var sling = Matrix4x4.CreateRotationZ(-0.45f);
        b.Cylinder(0.08f, 0.52f, 7, Palette.Leather, sling * At("Chest", x: -0.12f, y: -0.2f, z: -0.22f));
        b.Taper(0.09f, 0.09f, 0.05f, 7, Palette.HeroGold, sling * At("Chest", x: -0.12f, y: -0.2f, z: -0.22f));
        for (var i = 0; i < 3; i++)
        {
            var fletch = Matrix4x4.CreateTranslation(0, 0.52f + 0.05f * (i % 2), 0) * Matrix4x4.CreateTranslation((i - 1) * 0.035f, 0, 0) * sling * At("Chest", x: -0.12f, y: -0.2f, z: -0.22f);
            b.Cone(0.035f, 0.14f, 4, i == 1 ? Palette.PetalWhite : new Color(0.9f, 0.3f, 0.25f), fletch);
        }
        // A short cape over the shoulders, trimmed in gold.
        b.Taper(0.3f, 0.15f, 0.14f, 10, Palette.HeroTeal, At("Chest", y: 0.1f));
        b.Taper(0.31f, 0.3f, 0.03f, 10, Palette.HeroGold, At("Chest", y: 0.09f));

        b.Bone = Bone("Neck");
        b.Cylinder(0.065f, 0.1f, 6, Palette.Skin, At("Neck"));

        b.Bone = Bone("Head");
        var head = at[Bone("Head")] + new Vector3(0, 0.2f, 0.02f);
        b.JitteredSphere(0.28f, Palette.Skin, Matrix4x4.CreateScale(1f, 0.95f, 0.95f) * Matrix4x4.CreateTranslation(head), rings: 6, segments: 12, jitter: 0.02f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(0.055f, 0.085f, 0.03f), 0.018f, Palette.Eye, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.095f, 0.0f, 0.255f)));
            b.BevelBox(new Vector3(0.02f, 0.025f, 0.01f), 0.004f, Palette.PetalWhite, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.095f + 0.012f, 0.022f, 0.272f)));
            b.BevelBox(new Vector3(0.06f, 0.03f, 0.02f), 0.008f, Palette.Cheek, Matrix4x4.CreateTranslation(head + new Vector3(side * 0.16f, -0.07f, 0.215f)));
            b.BevelBox(new Vector3(0.08f, 0.018f, 0.02f), 0.006f, Palette.Hair, Matrix4x4.CreateRotationZ(side * -0.2f) * Matrix4x4.CreateTranslation(head + new Vector3(side * 0.095f, 0.09f, 0.245f)));
        }
        b.JitteredSphere(0.035f, Palette.Skin.Shade(0.95f), Matrix4x4.CreateTranslation(head + new Vector3(0, -0.04f, 0.27f)), rings: 3, segments: 6, jitter: 0f);
        b.BevelBox(new Vector3(0.07f, 0.018f, 0.02f), 0.006f, Palette.Eye.Shade(1.6f), Matrix4x4.CreateTranslation(head + new Vector3(0, -0.11f, 0.245f)));
        b.BevelBox(new Vector3(0.36f, 0.08f, 0.1f), 0.035f, Palette.Hair, Matrix4x4.CreateRotationX(0.4f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.17f, 0.15f)));
        // The hood: a cup open toward the face, lined darker inside, with a point at the back.
        var hood = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.03f, -0.07f));
        ReadOnlySpan<Vector2> shell = [new(0, -0.38f), new(0.2f, -0.33f), new(0.31f, -0.18f), new(0.345f, 0f), new(0.33f, 0.13f), new(0.3f, 0.2f)];
        b.Lathe(shell, 12, Palette.HeroTeal, hood);
        Span<Vector2> lining = stackalloc Vector2[shell.Length];
        for (var i = 0; i < shell.Length; i++)
            lining[shell.Length - 1 - i] = shell[i] * new Vector2(0.93f, 1f);
        b.Lathe(lining, 12, Palette.HeroTealDark.Shade(0.8f), hood);
        // A rolled gold lip round the opening, narrow enough that the dark lining shows between it and the face; two
        // bands, as many triangles as a flat ring.
        ReadOnlySpan<Vector2> lip = [new(0.3f, 0.165f), new(0.318f, 0.192f), new(0.272f, 0.214f)];
        b.Lathe(lip, 12, Palette.HeroGold, hood, band => band == 0 ? Palette.HeroGold.Shade(0.8f) : Palette.HeroGold);
        b.Cone(0.14f, 0.28f, 6, Palette.HeroTeal, Matrix4x4.CreateRotationX(-2.4f) * Matrix4x4.CreateTranslation(head + new Vector3(0, 0.05f, -0.34f)));

        foreach (var side in (ReadOnlySpan<string>)["L", "R"])
        {
            b.Bone = Bone($"Shoulder.{side}");
            b.JitteredSphere(0.085f, Palette.HeroTeal, At($"UpperArm.{side}"), rings: 4, segments: 7, jitter: 0.03f);
            b.Bone = Bone($"UpperArm.{side}");
            b.Taper(0.075f, 0.065f, 0.27f, 7, Palette.HeroTeal, down * At($"UpperArm.{side}"));
            b.Bone = Bone($"LowerArm.{side}");
            b.Taper(0.065f, 0.055f, 0.22f, 7, Palette.Leather, down * At($"LowerArm.{side}"));
            b.Taper(0.072f, 0.072f, 0.05f, 7, Palette.HeroGold, down * At($"LowerArm.{side}", y: -0.17f));
            b.Bone = Bone($"Hand.{side}");
            b.JitteredSphere(0.07f, Palette.Skin, At($"Hand.{side}", y: -0.03f), rings: 4, segments: 7, jitter: 0.05f);
            b.Bone = Bone($"UpperLeg.{side}");
            b.Taper(0.1f, 0.085f, 0.4f, 8, Palette.HeroTealDark, down * At($"UpperLeg.{side}"));
            b.Bone = Bone($"LowerLeg.{side}");
            b.Taper(0.085f, 0.075f, 0.22f, 8, Palette.HeroTealDark, down * At($"LowerLeg.{side}"));
            b.Taper(0.095f, 0.085f, 0.2f, 8, Palette.Leather, down * At($"LowerLeg.{side}", y: -0.16f));
            b.Taper(0.1f, 0.1f, 0.04f, 8, Palette.HeroGold, down * At($"LowerLeg.{side}", y: -0.14f));
            b.Bone = Bone($"Foot.{side}");
            b.BevelBox(new Vector3(0.16f, 0.13f, 0.28f), 0.05f, Palette.LeatherDark, At($"Foot.{side}", y: -0.035f, z: 0.05f));
        }
        return b.ToMesh("Hero");
    }

    /// <summary>
    /// The wood of the hero's first bow: a D with gold tips and grip, its back toward +z; the string is drawn by
    /// <see cref="BowModels"/>. An <paramref name="ornament"/> adds the pieces that set another bow apart.
    /// </summary>
    public static Mesh Bow(Action<ModelBuilder>? ornament = null)
    {
        var b = new ModelBuilder(9) { Variation = 0.03f };
        const float radius = 0.72f;
        const int pieces = 10;
        const float reach = 1.05f;
        Vector3 Arc(float t)
        {
            var angle = (t * 2f - 1f) * reach;
            return new Vector3(0, MathF.Sin(angle) * radius, (MathF.Cos(angle) - 1f) * radius * 0.8f);
        }
        for (var i = 0; i < pieces; i++)
        {
            var (a, c) = (Arc(i / (float)pieces), Arc((i + 1) / (float)pieces));
            var middle = MathF.Abs(i + 0.5f - pieces / 2f) / (pieces / 2f);
            var thickness = 0.05f - middle * 0.025f;
            var direction = Vector3.Normalize(c - a);
            var tilt = Matrix4x4.CreateRotationX(MathF.Atan2(direction.Z, direction.Y));
            b.Taper(thickness, thickness * 0.92f, Vector3.Distance(a, c) * 1.04f, 6, middle < 0.2f ? Palette.Leather : Palette.BowWood, tilt * Matrix4x4.CreateTranslation(a));
        }
        foreach (var t in (ReadOnlySpan<float>)[0f, 1f])
            b.JitteredSphere(0.04f, Palette.HeroGold, Matrix4x4.CreateTranslation(Arc(t)), rings: 3, segments: 6, jitter: 0f);
        b.BevelBox(new Vector3(0.07f, 0.12f, 0.07f), 0.02f, Palette.HeroGold, Matrix4x4.CreateTranslation(0, 0, 0));
        ornament?.Invoke(b);
        return b.ToMesh("Bow");
    }
}
