using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>The meshes of the things in a level that can be broken, blown up or knocked about. Each stands on its origin.</summary>
public static class PropModels
{
    // Whatever is shot at stands taller than an arrow flies, about 1.5 above the ground at full draw.
    public const float BarrelRadius = 0.5f;
    public const float BarrelHeight = 1.75f;
    public const float CageWidth = 1.5f;
    public const float CageHeight = 2.3f;
    public const float BarricadeWidth = 2.6f;
    public const float BarricadeHeight = 2.0f;

    static readonly Color Powder = Color.FromHex("#C8443A");
    static readonly Color PowderDark = Color.FromHex("#9A2F2A");
    static readonly Color Iron = Color.FromHex("#6F747C");
    static readonly Color IronDark = Color.FromHex("#4D5259");
    static readonly Color Straw = Color.FromHex("#E8C76A");
    static readonly Color Rope = Color.FromHex("#C9A66B");

    /// <summary>A bellied powder keg in red with iron hoops and a short fuse.</summary>
    public static Mesh Barrel(int seed = 1)
    {
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        var r = BarrelRadius;
        var h = BarrelHeight;
        ReadOnlySpan<Vector2> belly = [new(0, 0), new(r * 0.86f, 0), new(r * 0.97f, h * 0.25f), new(r, h * 0.5f), new(r * 0.97f, h * 0.75f), new(r * 0.86f, h), new(0, h)];
        b.Lathe(belly, 12, Powder, colorAt: band => band % 2 == 0 ? PowderDark : Powder);
        foreach (var y in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.9f])
        {
            var radius = r * (y == 0.5f ? 1.02f : 0.93f);
            b.Taper(radius, radius, 0.07f, 12, Iron, Matrix4x4.CreateTranslation(0, h * y - 0.035f, 0));
        }
        b.Taper(r * 0.7f, r * 0.7f, 0.03f, 12, Palette.WoodDark, Matrix4x4.CreateTranslation(0, h, 0));
        // The fuse: a short twisted wick standing out of the lid, its tip glowing.
        b.Taper(0.03f, 0.022f, 0.2f, 5, Rope, Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateTranslation(0.12f, h, 0.05f));
        b.JitteredSphere(0.045f, Color.FromHex("#FFB13B"), Matrix4x4.CreateTranslation(0.19f, h + 0.19f, 0.05f), rings: 3, segments: 5, jitter: 0.1f);
        return b.ToMesh("Barrel");
    }

    /// <summary>A wooden cage with iron bars on a plank floor under a peaked lid, open to view on every side.</summary>
    public static Mesh Cage(int seed = 1) => Merge(CageParts(seed), "Cage");

    /// <summary>
    /// The cage's parts, each closed on its own so that it breaks cleanly: the floor first, then the lid, the
    /// posts, the bars, the rails and the straw.
    /// </summary>
    public static List<ModelBuilder> CageParts(int seed = 1)
    {
        var parts = new List<ModelBuilder>();
        ModelBuilder Part() => Add(parts, new ModelBuilder(seed + parts.Count) { Variation = 0.06f });
        var w = CageWidth;
        var h = CageHeight;
        var half = w / 2 - 0.06f;
        Part().BevelBox(new Vector3(w, 0.18f, w), 0.04f, Palette.WoodDark, Matrix4x4.CreateTranslation(0, 0.09f, 0));
        Part().BevelBox(new Vector3(w + 0.1f, 0.16f, w + 0.1f), 0.04f, Palette.Wood, Matrix4x4.CreateTranslation(0, h - 0.08f, 0));
        Part().Taper(w * 0.72f, 0.08f, 0.42f, 4, Palette.WoodDark, Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, h, 0))
            .JitteredSphere(0.09f, Iron, Matrix4x4.CreateTranslation(0, h + 0.44f, 0), rings: 3, segments: 6, jitter: 0.05f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
            Part().BevelBox(new Vector3(0.16f, h - 0.2f, 0.16f), 0.035f, Palette.Wood, Matrix4x4.CreateTranslation(x * half, h / 2, z * half));
        // Four bars between the posts on each side, with a rail across the middle.
        for (var side = 0; side < 4; side++)
        {
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2);
            for (var i = 1; i <= 4; i++)
            {
                var x = -half + i * (2 * half / 5);
                Part().Cylinder(0.035f, h - 0.3f, 6, i % 2 == 0 ? IronDark : Iron, Matrix4x4.CreateTranslation(x, 0.16f, half) * turn);
            }
            Part().BevelBox(new Vector3(2 * half, 0.1f, 0.09f), 0.025f, Palette.Wood, Matrix4x4.CreateTranslation(0, h * 0.52f, half) * turn);
        }
        Part().JitteredSphere(0.3f, Straw, Matrix4x4.CreateScale(1.3f, 0.35f, 1f) * Matrix4x4.CreateTranslation(0.25f, 0.22f, -0.3f), rings: 3, segments: 7, jitter: 0.2f);
        return parts;
    }

    /// <summary>A barricade of sharpened logs lashed to two cross-beams, leaning toward the hero.</summary>
    public static Mesh Barricade(int seed = 1) => Merge(BarricadeParts(seed), "Barricade");

    /// <summary>The barricade's logs, one part each with its lashing, and its two beams.</summary>
    public static List<ModelBuilder> BarricadeParts(int seed = 1)
    {
        var random = new Random(seed);
        var parts = new List<ModelBuilder>();
        const int logs = 7;
        var step = BarricadeWidth / logs;
        for (var i = 0; i < logs; i++)
        {
            var b = Add(parts, new ModelBuilder(seed + i) { Variation = 0.07f });
            var x = -BarricadeWidth / 2 + step * (i + 0.5f);
            var height = BarricadeHeight * (0.85f + random.NextFloat() * 0.15f);
            var lean = Matrix4x4.CreateRotationZ((random.NextFloat() - 0.5f) * 0.08f) * Matrix4x4.CreateRotationX(-0.12f);
            var radius = step * 0.46f;
            b.Taper(radius, radius * 0.92f, height - 0.3f, 7, i % 2 == 0 ? Palette.Bark : Palette.Wood, lean * Matrix4x4.CreateTranslation(x, 0, 0));
            b.Cone(radius * 0.92f, 0.3f, 7, Palette.Wood, Matrix4x4.CreateTranslation(0, height - 0.3f, 0) * lean * Matrix4x4.CreateTranslation(x, 0, 0));
        }
        foreach (var y in (ReadOnlySpan<float>)[0.35f, 0.95f])
        {
            var b = Add(parts, new ModelBuilder(seed + parts.Count) { Variation = 0.07f });
            var beam = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(BarricadeWidth / 2 + 0.1f, y, 0.16f - y * 0.12f);
            b.Cylinder(0.085f, BarricadeWidth + 0.2f, 7, Palette.WoodDark, beam);
            for (var i = 0; i < logs; i += 2)
            {
                var x = -BarricadeWidth / 2 + step * (i + 0.5f);
                b.Taper(0.1f, 0.1f, 0.07f, 7, Rope, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y, 0.24f - y * 0.12f));
            }
        }
        return parts;
    }

    static ModelBuilder Add(List<ModelBuilder> parts, ModelBuilder part)
    {
        parts.Add(part);
        return part;
    }

    static Mesh Merge(List<ModelBuilder> parts, string name)
    {
        var whole = new ModelBuilder { Variation = 0 };
        foreach (var part in parts)
            whole.Add(part, Matrix4x4.Identity);
        return whole.ToMesh(name);
    }

    /// <summary>A low round plinth of stone with a gold ring set in its top, for a weapon lying in the level.</summary>
    public static Mesh Plinth(int seed = 1)
    {
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        b.Taper(0.62f, 0.52f, 0.22f, 10, Palette.StoneDark);
        b.Taper(0.5f, 0.48f, 0.06f, 10, Palette.Stone, Matrix4x4.CreateTranslation(0, 0.22f, 0));
        b.Taper(0.4f, 0.4f, 0.03f, 10, Color.FromHex("#F2C14E"), Matrix4x4.CreateTranslation(0, 0.27f, 0));
        return b.ToMesh("Plinth");
    }

    /// <summary>A round grey boulder, lumpy, with a mossy cap.</summary>
    public static Mesh Boulder(float radius, int seed = 1)
    {
        var b = new ModelBuilder(seed) { Variation = 0.06f };
        b.JitteredSphere(radius, Palette.Stone, Matrix4x4.CreateTranslation(0, radius, 0), rings: 6, segments: 10, jitter: 0.12f);
        b.JitteredSphere(radius * 0.55f, Palette.LeavesDark, Matrix4x4.CreateScale(1.2f, 0.35f, 1.1f) * Matrix4x4.CreateTranslation(radius * 0.1f, radius * 1.78f, 0), rings: 3, segments: 7, jitter: 0.15f);
        return b.ToMesh("Boulder");
    }
}
