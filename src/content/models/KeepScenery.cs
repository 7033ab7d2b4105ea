/*
 * Builds the keep's props from code, each as one mesh of simple solids laid out round the prop's
 * own origin. A method fills a fresh ModelBuilder with boxes, lathed shells, spheres and polygons,
 * then returns ToMesh, so nothing is cached between calls. The seed feeds the builder and, where
 * the layout varies, a Random whose draws must keep their order for a seed to give the same shape.
 * Matrices multiply left to right: scale or turn first, move last. Two pairs are made to fit at a
 * shared origin: Coals in Brazier's bowl, and LavaRim round a LavaPool of equal radius.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>Props of the keep: crenellated walls, round towers, banners, braziers, lava pools, rubble and a gatehouse.</summary>
public static class KeepScenery
{
    public static readonly Color Floor = Color.FromHex("#5C5470");
    public static readonly Color FloorLight = Color.FromHex("#7E7290");
    public static readonly Color FloorDark = Color.FromHex("#463F5A");
    public static readonly Color Trail = Color.FromHex("#8E85A3");

    /// <summary>Flagstones warmed by the braziers and the dusk.</summary>
    public static readonly Color FloorWarm = Color.FromHex("#7A5E66");
    /// <summary>
    /// Walls and rubble pick between this and StoneB at random: one block in three is StoneB in
    /// Wall, about half are in Rubble.
    /// </summary>
    static readonly Color StoneA = Color.FromHex("#847C9A");
    static readonly Color StoneB = Color.FromHex("#736B8A");
    static readonly Color StoneDark = Color.FromHex("#5A5270");
    static readonly Color Roof = Color.FromHex("#4A2A48");
    static readonly Color Banner = Color.FromHex("#A3243A");
    static readonly Color BannerDark = Color.FromHex("#6E1A2C");
    static readonly Color Emblem = Color.FromHex("#EDE6D6");
    static readonly Color Iron = Color.FromHex("#3C3A46");
    static readonly Color Coal = Color.FromHex("#FF8A3A");
    static readonly Color Lava = Color.FromHex("#FF7A2A");
    static readonly Color LavaHot = Color.FromHex("#FFC04A");
    static readonly Color Crust = Color.FromHex("#3A2F3E");

    /// <summary>Glowing surfaces, lit from within: lava and live coals.</summary>
    public static Material Glow { get; } = new("Glow") { Emission = new Color(0.75f, 0.32f, 0.08f), ReceivesShadows = false };

    /// <summary>A run of wall along +z: blocks in courses, a walkway and merlons on top.</summary>
    public static Mesh Wall(int seed, float length = 8f, float height = 3.2f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        const float course = 0.8f;
        // Adds courses until their tops reach the height: 3.2 gives four of 0.8. A height that is
        // no multiple of 0.8 still gets a full last course, so 3 also builds up to 3.2.
        for (var row = 0; row * course < height; row++)
        {
            // Odd courses start 0.6 before the wall, so their first joint falls between 0.5 and
            // 1.0 while an even course has its first between 1.1 and 1.6. This keeps the joints
            // staggered.
            var z = row % 2 == 0 ? 0f : -0.6f;
            while (z < length)
            {
                var block = 1.1f + random.NextFloat() * 0.5f;
                // Cutting the last block at the length keeps the wall's end flush, and also ends
                // the loop, since z then equals length.
                var end = MathF.Min(z + block, length);
                var start = MathF.Max(z, 0f);
                // The 0.04 taken off the block's length leaves a thin joint, 0.02 at each end.
                b.BevelBox(new Vector3(1f, course, end - start - 0.04f), 0.08f, random.Next(3) == 0 ? StoneB : StoneA, Matrix4x4.CreateTranslation(0, row * course + course / 2, (start + end) / 2));
                z = end;
            }
        }
        // Merlons 0.7 long every 1.3 leave gaps of 0.6. The default length of 8 gets six, from 0.4
        // to 6.9.
        for (var z = 0.4f; z < length; z += 1.3f)
            b.BevelBox(new Vector3(1.1f, 0.7f, 0.7f), 0.08f, StoneB, Matrix4x4.CreateTranslation(0, height + 0.3f, z));
        b.BevelBox(new Vector3(1.2f, 0.2f, length), 0.05f, StoneDark, Matrix4x4.CreateTranslation(0, height - 0.05f, length / 2));
        return b.ToMesh("Wall");
    }

    /// <summary>A round tower with a battlement, arrow slits and a pointed slate roof.</summary>
    public static Mesh Tower(int seed, float height = 8f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        const float r = 1.8f;
        // Profile points are radius and height, from the bottom up: a foot of 2.1 narrows to 1.8
        // at height 1, then to about 1.66 at the top.
        b.Lathe([new(0, 0), new(r + 0.3f, 0), new(r, 1f), new(r * 0.92f, height), new(0, height)], 10, StoneA, colorAt: band => band == 0 ? StoneDark : StoneA);
        // Three rings spread evenly from 2 to one below the top: at 2, 4.5 and 7 for a height of
        // 8.
        for (var i = 0; i < 3; i++)
            b.Taper(r * 0.95f, r * 0.95f, 0.25f, 10, StoneB, Matrix4x4.CreateTranslation(0, 2f + i * (height - 3f) / 2, 0));
        b.Taper(r * 1.05f, r * 1.15f, 0.6f, 10, StoneB, Matrix4x4.CreateTranslation(0, height, 0));
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8;
            // The turn and the offset use the same angle, so each merlon's thin side points
            // outward. Its base, at height + 0.6, rests on the top of the flared collar.
            b.BevelBox(new Vector3(0.6f, 0.6f, 0.4f), 0.06f, StoneA, Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * r, height + 0.9f, MathF.Cos(angle) * r));
        }
        foreach (var y in (ReadOnlySpan<float>)[height * 0.45f, height * 0.75f])
        {
            // An angle from pi to pi + 0.6 keeps both slits near the -z side, up to about 34
            // degrees round from it.
            var angle = random.NextFloat() * 0.6f + MathF.PI;
            b.BevelBox(new Vector3(0.22f, 0.8f, 0.3f), 0.05f, Color.FromHex("#2A2233"), Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * r * 0.93f, y, MathF.Cos(angle) * r * 0.93f));
        }
        b.Lathe([new(0, 0), new(r * 0.95f, 0), new(r * 0.5f, 1.6f), new(0, 3.2f)], 10, Roof, Matrix4x4.CreateTranslation(0, height + 0.5f, 0));
        // The roof's tip is at height + 3.7, so a pole starting 0.1 lower is rooted in it.
        b.Cylinder(0.05f, 1f, 4, Iron, Matrix4x4.CreateTranslation(0, height + 3.6f, 0));
        // The flag is 0.6 deep and moved 0.3 along z, so one edge meets the pole's axis.
        b.BevelBox(new Vector3(0.04f, 0.4f, 0.6f), 0.01f, Banner, Matrix4x4.CreateTranslation(0, height + 4.35f, 0.3f));
        return b.ToMesh("Tower");
    }

    /// <summary>A banner on a pole with a crossbar: deep red cloth with a pale emblem and a ragged end.</summary>
    public static Mesh BannerPole(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        b.Cylinder(0.07f, 3.6f, 6, Iron);
        b.Cone(0.12f, 0.35f, 5, Iron, Matrix4x4.CreateTranslation(0, 3.6f, 0));
        b.BevelBox(new Vector3(1.3f, 0.08f, 0.08f), 0.02f, Iron, Matrix4x4.CreateTranslation(0, 3.3f, 0));
        b.BevelBox(new Vector3(1.1f, 1.9f, 0.05f), 0.02f, Banner, Matrix4x4.CreateTranslation(0, 2.3f, -0.08f));
        b.BevelBox(new Vector3(1.12f, 0.14f, 0.07f), 0.02f, BannerDark, Matrix4x4.CreateTranslation(0, 3.2f, -0.08f));
        // Two torn tails start at 1.35, the cloth's lower edge, and hang to 0.95. They are
        // mirrored in x with a gap of 0.1 between them.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Polygon([new Vector3(side * 0.55f, 1.35f, -0.11f), new Vector3(side * 0.05f, 1.35f, -0.11f), new Vector3(side * 0.35f, 0.95f, -0.11f)], Banner, -Vector3.UnitZ);
        // A pale skull as the emblem.
        b.JitteredSphere(0.22f, Emblem, Matrix4x4.CreateScale(1f, 1f, 0.2f) * Matrix4x4.CreateTranslation(0, 2.45f, -0.12f), rings: 4, segments: 8, jitter: 0.02f);
        b.BevelBox(new Vector3(0.22f, 0.14f, 0.05f), 0.02f, Emblem, Matrix4x4.CreateTranslation(0, 2.2f, -0.12f));
        // The eyes' front faces lie at z -0.18, just ahead of the flattened skull at about -0.16.
        // Set any deeper, they would sink into it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(0.08f, 0.08f, 0.04f), 0.01f, BannerDark, Matrix4x4.CreateTranslation(side * 0.08f, 2.45f, -0.16f));
        return b.ToMesh("Banner");
    }

    /// <summary>A brazier: an iron bowl on three legs, standing on a stone step; its coals are <see cref="Coals"/>.</summary>
    public static Mesh Brazier(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        b.BevelBox(new Vector3(1f, 0.25f, 1f), 0.06f, StoneB, Matrix4x4.CreateTranslation(0, 0.12f, 0));
        for (var i = 0; i < 3; i++)
        {
            var angle = MathF.Tau * i / 3;
            // Each leg leans inward from inside the stone step to inside the bowl's shell, so
            // neither end shows a gap.
            CanyonScenery.Segment(b, new Vector3(MathF.Sin(angle) * 0.38f, 0.2f, MathF.Cos(angle) * 0.38f), new Vector3(MathF.Sin(angle) * 0.18f, 1.05f, MathF.Cos(angle) * 0.18f), 0.045f, Iron);
        }
        // The profile runs up the outside to the rim at 0.38, then back down the inside, which
        // gives the bowl an inner face. Moved up by 1, the rim stands at 1.38.
        b.Lathe([new(0.1f, 0), new(0.42f, 0.12f), new(0.5f, 0.38f), new(0.46f, 0.38f), new(0.1f, 0.1f)], 8, Iron, Matrix4x4.CreateTranslation(0, 1f, 0));
        return b.ToMesh("Brazier");
    }

    /// <summary>The glowing coals in a brazier's bowl, drawn with <see cref="Glow"/>.</summary>
    public static Mesh Coals(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.1f };
        // Squashed to a half height of 0.14 about 1.33, the heap tops out near 1.47, some 0.09
        // above the rim. Its radius of 0.4 fits within the inner rim's 0.46. Move the bowl and
        // this must move too.
        b.JitteredSphere(0.4f, Coal, Matrix4x4.CreateScale(1f, 0.35f, 1f) * Matrix4x4.CreateTranslation(0, 1.33f, 0), rings: 3, segments: 7, jitter: 0.2f);
        return b.ToMesh("Coals");
    }

    /// <summary>A pool of lava: a ragged glowing sheet, drawn with <see cref="Glow"/>.</summary>
    public static Mesh LavaPool(int seed, float radius = 2.4f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.08f };
        const int points = 12;
        for (var i = 0; i < points; i++)
        {
            // Seeding by point index gives neighbouring wedges the same radius for the corner they
            // share, and the modulo makes point 12 equal point 0, so the sheet closes without a
            // crack. Radii run from 0.75 to 1.15 of the given one: 1.8 to 2.76 for 2.4.
            float R(int k) => radius * (0.75f + new Random(seed * 31 + k % points).NextFloat() * 0.4f);
            var a0 = MathF.Tau * i / points;
            var a1 = MathF.Tau * (i + 1) / points;
            var p0 = new Vector3(MathF.Sin(a0) * R(i) * 1.3f, 0.06f, MathF.Cos(a0) * R(i));
            var p1 = new Vector3(MathF.Sin(a1) * R(i + 1) * 1.3f, 0.06f, MathF.Cos(a1) * R(i + 1));
            // Scaling by 0.55 also shrinks the height, from 0.06 to 0.033. Adding 0.03 brings the
            // inner ring back to 0.063, nearly level with the centre and the edge.
            b.Polygon([new Vector3(0, 0.06f, 0), p0 * 0.55f + new Vector3(0, 0.03f, 0), p1 * 0.55f + new Vector3(0, 0.03f, 0)], LavaHot, Vector3.UnitY);
            b.Polygon([p0 * 0.55f + new Vector3(0, 0.03f, 0), p0, p1, p1 * 0.55f + new Vector3(0, 0.03f, 0)], Lava, Vector3.UnitY);
        }
        for (var i = 0; i < 3; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            b.JitteredSphere(0.3f, Crust, Matrix4x4.CreateScale(1.4f, 0.25f, 1f) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * radius * 0.4f, 0.07f, MathF.Cos(angle) * radius * 0.3f), rings: 2, segments: 6, jitter: 0.2f);
        }
        return b.ToMesh("Lava");
    }

    /// <summary>The dark crust of rocks round a lava pool.</summary>
    public static Mesh LavaRim(int seed, float radius = 2.4f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.06f };
        for (var i = 0; i < 11; i++)
        {
            // The random shift of up to 0.3 is less than the spacing of about 0.57, so the rocks
            // stay in order round the rim.
            var angle = MathF.Tau * i / 11 + random.NextFloat() * 0.3f;
            var size = 0.35f + random.NextFloat() * 0.3f;
            // The 1.3 stretch in x matches the pool's. The rocks follow that plain ellipse and not
            // the pool's ragged corners, so the radius must match but the seed need not.
            b.JitteredSphere(size, i % 2 == 0 ? Crust : StoneDark, Matrix4x4.CreateScale(1.4f, 0.55f, 1f) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * radius * 1.3f * 1.02f, 0.05f, MathF.Cos(angle) * radius * 1.02f), rings: 3, segments: 6, jitter: 0.2f);
        }
        return b.ToMesh("Lava rim");
    }

    /// <summary>A heap of fallen wall blocks.</summary>
    public static Mesh Rubble(int seed, float size = 1f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.07f };
        var blocks = 4 + random.Next(4);
        for (var i = 0; i < blocks; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            var d = random.NextFloat() * 0.7f * size;
            var s = size * (0.3f + random.NextFloat() * 0.3f);
            var tilt = Matrix4x4.CreateFromYawPitchRoll(random.NextFloat() * 3f, (random.NextFloat() - 0.5f) * 0.8f, (random.NextFloat() - 0.5f) * 0.8f);
            // A centre at 0.4 of the block's size sinks it slightly into the ground. Blocks past
            // the halfway index are raised by half their size to form a heap: of seven, the last
            // three.
            b.BevelBox(new Vector3(s * 1.4f, s, s), 0.06f, random.Next(2) == 0 ? StoneA : StoneB, tilt * Matrix4x4.CreateTranslation(MathF.Sin(angle) * d, s * 0.4f + (i > blocks / 2 ? s * 0.5f : 0), MathF.Cos(angle) * d));
        }
        return b.ToMesh("Rubble");
    }

    /// <summary>The gatehouse: two towers flanking a gate over the trail, the portcullis raised, across x.</summary>
    public static Mesh Gatehouse(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The towers stand 13 apart, and their faces toward -z carry the lit windows and
            // banners.
            b.Lathe([new(0, 0), new(3.2f, 0), new(2.9f, 1.2f), new(2.7f, 12f), new(0, 12f)], 10, StoneA, Matrix4x4.CreateTranslation(side * 6.5f, 0, 0), band => band == 0 ? StoneDark : StoneA);
            b.Taper(3f, 3.2f, 0.7f, 10, StoneB, Matrix4x4.CreateTranslation(side * 6.5f, 12f, 0));
            for (var i = 0; i < 9; i++)
            {
                var angle = MathF.Tau * i / 9;
                b.BevelBox(new Vector3(0.9f, 0.9f, 0.5f), 0.08f, StoneA, Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(side * 6.5f + MathF.Sin(angle) * 2.9f, 13.1f, MathF.Cos(angle) * 2.9f));
            }
            b.Lathe([new(0, 0), new(3f, 0), new(1.5f, 2.4f), new(0, 4.8f)], 10, Roof, Matrix4x4.CreateTranslation(side * 6.5f, 12.6f, 0));
            b.BevelBox(new Vector3(0.3f, 1.2f, 0.4f), 0.05f, Color.FromHex("#FFB060"), Matrix4x4.CreateTranslation(side * 6.5f, 9.6f, -2.75f));
            // Merging the banner's builder into this one keeps the gatehouse a single mesh. Scaled
            // and raised, the cloth spans about 4.1 to 7.2.
            b.Add(BannerBuilder(seed), Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateTranslation(side * 6.5f, 3f, -2.95f));
        }
        // The gate's body over the trail, with its arch left open.
        b.BevelBox(new Vector3(8f, 4f, 4f), 0.15f, StoneB, Matrix4x4.CreateTranslation(0, 8.5f, 0));
        for (var i = 0; i < 9; i++)
        {
            // Dividing by 8 for nine blocks includes both ends: x runs from -3.4 to 3.4, and the
            // arch rises from 4.6, the top of the side posts, to 6.8 at the middle block.
            var angle = MathF.PI * i / 8;
            b.BevelBox(new Vector3(1.3f, 0.9f, 4.1f), 0.1f, i % 2 == 0 ? StoneA : StoneDark, Matrix4x4.CreateRotationZ(angle - MathF.PI / 2) * Matrix4x4.CreateTranslation(-MathF.Cos(angle) * 3.4f, 4.6f + MathF.Sin(angle) * 2.2f, 0));
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.BevelBox(new Vector3(1.3f, 4.6f, 4.1f), 0.1f, StoneA, Matrix4x4.CreateTranslation(side * 3.9f, 2.3f, 0));
        // Eight bars from -2.5 to 2.4, their lower ends at 5.7, which sets the clear height under
        // the raised portcullis.
        for (var x = -2.5f; x <= 2.6f; x += 0.7f)
            b.BevelBox(new Vector3(0.12f, 1.4f, 0.12f), 0.02f, Iron, Matrix4x4.CreateTranslation(x, 6.4f, -1.9f));
        b.BevelBox(new Vector3(5.6f, 0.14f, 0.14f), 0.03f, Iron, Matrix4x4.CreateTranslation(0, 5.8f, -1.9f));
        // Six merlons, the last at 3.5. The bound of 3.6 leaves room for rounding in the repeated
        // addition, which could otherwise drop it.
        for (var x = -3.5f; x <= 3.6f; x += 1.4f)
            b.BevelBox(new Vector3(0.8f, 0.8f, 0.6f), 0.08f, StoneA, Matrix4x4.CreateTranslation(x, 10.9f, -1.7f));
        return b.ToMesh("Gatehouse");
    }

    /// <summary>
    /// Returns the builder, not a mesh, so that Gatehouse can add it to its own. The cloth is
    /// centred on z 0 with the emblem on its -z side, so it needs no turn there.
    /// </summary>
    static ModelBuilder BannerBuilder(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.03f };
        b.BevelBox(new Vector3(1.6f, 2.6f, 0.06f), 0.02f, Banner, Matrix4x4.CreateTranslation(0, 2.2f, 0));
        b.JitteredSphere(0.3f, Emblem, Matrix4x4.CreateScale(1f, 1f, 0.2f) * Matrix4x4.CreateTranslation(0, 2.5f, -0.05f), rings: 4, segments: 8, jitter: 0.02f);
        b.BevelBox(new Vector3(0.3f, 0.18f, 0.06f), 0.02f, Emblem, Matrix4x4.CreateTranslation(0, 2.15f, -0.05f));
        return b;
    }
}
