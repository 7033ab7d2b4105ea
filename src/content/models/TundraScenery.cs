/*
 * Builds each prop in code as a single mesh: a method creates a ModelBuilder, adds lathed
 * profiles, boxes, spheres or polygons to it, and returns the result of ToMesh. The colours are
 * the only state the methods share, and they are read-only. Where sizes or angles vary, a Random
 * made from the seed supplies them in sequence, so adding, removing or reordering a draw changes
 * the later shapes of existing seeds. In a matrix product the left factor acts first, so most
 * parts are scaled or turned about their own origin and then moved. Y is up, with the ground at 0.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>Props of the tundra: snowy pines, ice spikes, huts, snow drifts, frozen rocks, frozen ponds and a great ice spire.</summary>
public static class TundraScenery
{
    public static readonly Color Snow = Color.FromHex("#EAF2FA");
    public static readonly Color SnowLight = Color.FromHex("#F8FBFF");
    public static readonly Color SnowShade = Color.FromHex("#D4E2F0");
    /// <summary>Trodden snow, packed and greyed by feet and sledges: well under the open snow, so the way reads at a glance.</summary>
    public static readonly Color Trail = Color.FromHex("#97A2B7");

    /// <summary>The open snowfield, a shade under the drifts and caps so they stand out on it.</summary>
    public static readonly Color SnowField = Color.FromHex("#DDE8F4");

    /// <summary>The blue of snow in the hollows between drifts.</summary>
    public static readonly Color SnowDrift = Color.FromHex("#BDD1EA");
    static readonly Color Pine = Color.FromHex("#2F6E56");
    static readonly Color PineDark = Color.FromHex("#245845");
    static readonly Color Ice = Color.FromHex("#9FDCF2");
    static readonly Color IceDeep = Color.FromHex("#6CB8E0");
    static readonly Color IcePale = Color.FromHex("#D2F0FA");
    static readonly Color Log = Color.FromHex("#8A5A3B");
    static readonly Color LogDark = Color.FromHex("#6A4329");
    static readonly Color Rock = Color.FromHex("#7E8CA0");
    static readonly Color RockDark = Color.FromHex("#66728A");
    static readonly Color Window = Color.FromHex("#FFD98A");

    /// <summary>A pine of three or four stacked tiers, each capped with snow.</summary>
    public static Mesh SnowyPine(int seed, float height = 4.5f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        b.Taper(0.2f, 0.14f, height * 0.25f, 6, Log);
        // Next(2) gives 0 or 1, so there are three or four tiers.
        var tiers = 3 + random.Next(2);
        for (var i = 0; i < tiers; i++)
        {
            // Stays below 1, so the top tier keeps some width. With four tiers the last has t =
            // 0.75, which puts its base at 0.645 of the height, its radius at 0.19 and its tip at
            // 1.025, slightly over the height asked for.
            var t = (float)i / tiers;
            var y = height * (0.18f + t * 0.62f);
            var r = height * (0.34f - t * 0.2f);
            var h = height * 0.38f;
            // Drawn once per tier and used for both the needles and their snow, so that the
            // six-sided facets of the two line up.
            var turn = Matrix4x4.CreateRotationY(random.NextFloat() * MathF.Tau);
            b.Lathe([new(0, 0), new(r, 0), new(r * 0.55f, h * 0.45f), new(0, h)], 6, i % 2 == 0 ? Pine : PineDark, turn * Matrix4x4.CreateTranslation(0, y, 0));
            // Snow lies on each tier's shoulder.
            b.Lathe([new(r * 0.72f, h * 0.2f), new(r * 0.42f, h * 0.52f), new(0, h * 1.02f)], 6, SnowLight, turn * Matrix4x4.CreateTranslation(0, y + 0.04f, 0));
        }
        return b.ToMesh($"Pine {seed}");
    }

    /// <summary>A cluster of leaning ice spikes.</summary>
    public static Mesh IceSpikes(int seed, float height = 2.2f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        var count = 3 + random.Next(3);
        for (var i = 0; i < count; i++)
        {
            // Spreads the spikes evenly and then shifts each one. The first spike ignores the
            // angle but still uses up a draw, which the later spikes' shapes depend on.
            var angle = MathF.Tau * i / count + random.NextFloat();
            var h = height * (i == 0 ? 1f : 0.45f + random.NextFloat() * 0.4f);
            var r = h * 0.2f;
            // The first spike stands nearly upright in the middle. The others tip toward +Z and
            // are then turned by the angle, which points the tip along (sin, cos) of it. The
            // offset below uses the same direction, so they lean outward, away from the centre.
            var lean = i == 0 ? Matrix4x4.CreateRotationZ(0.08f) : Matrix4x4.CreateRotationX(0.25f + random.NextFloat() * 0.3f) * Matrix4x4.CreateRotationY(angle);
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * r * 1.4f;
            b.Lathe([new(0, -0.1f), new(r, -0.1f), new(r * 0.8f, h * 0.3f), new(0, h)], 5, i % 2 == 0 ? Ice : IcePale, lean * Matrix4x4.CreateTranslation(at), band => band == 1 ? IceDeep : i % 2 == 0 ? Ice : IcePale);
        }
        return b.ToMesh("Ice spikes");
    }

    /// <summary>A round log hut under a thick snowy roof, with a lit window, a door and a smoking stone chimney.</summary>
    public static Mesh Hut(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        // The hut's only draw from this Random. The walls, roof, door, window and chimney all take
        // their places from this radius, so they stay together when it changes.
        var r = 1.9f + random.NextFloat() * 0.3f;
        // Five courses of 0.36 reach 1.8, the height at which the roof is set; change one and the
        // other must follow. Each course is turned 0.3 radians from the last, so the corners of
        // the nine-sided rings don't line up.
        for (var i = 0; i < 5; i++)
            b.Taper(r - i * 0.01f, r - i * 0.01f, 0.36f, 9, i % 2 == 0 ? Log : LogDark, Matrix4x4.CreateRotationY(i * 0.3f) * Matrix4x4.CreateTranslation(0, i * 0.36f, 0));
        b.Lathe([new(0, 0), new(r + 0.45f, 0), new(r + 0.35f, 0.25f), new(r * 0.5f, 1.5f), new(0.3f, 2.2f), new(0, 2.3f)], 9, Snow, Matrix4x4.CreateTranslation(0, 1.8f, 0), band => band == 0 ? SnowShade : Snow);
        // The door is on the -Z side, its box centred on the wall radius so that it is half sunk
        // into the logs.
        b.BevelBox(new Vector3(0.85f, 1.45f, 0.3f), 0.06f, LogDark, Matrix4x4.CreateTranslation(0, 0.72f, -r));
        b.BevelBox(new Vector3(1.05f, 0.16f, 0.4f), 0.05f, Log, Matrix4x4.CreateTranslation(0, 1.5f, -r));
        // Applied after the move to the wall, so it carries the window and its lintel about 52
        // degrees round the hut from the door and keeps them facing outward. With the factors
        // swapped they would turn on the spot, in front of the door.
        var window = Matrix4x4.CreateRotationY(0.9f);
        b.BevelBox(new Vector3(0.5f, 0.45f, 0.2f), 0.05f, Window, Matrix4x4.CreateTranslation(0, 1.1f, -r) * window);
        b.BevelBox(new Vector3(0.6f, 0.08f, 0.26f), 0.02f, LogDark, Matrix4x4.CreateTranslation(0, 1.35f, -r) * window);
        // Runs from 2.5 to 3.9, so its foot is buried in the roof slope and no gap shows beneath
        // it.
        b.BevelBox(new Vector3(0.5f, 1.4f, 0.5f), 0.08f, Rock, Matrix4x4.CreateTranslation(r * 0.45f, 3.2f, r * 0.3f));
        b.BevelBox(new Vector3(0.6f, 0.14f, 0.6f), 0.05f, SnowLight, Matrix4x4.CreateTranslation(r * 0.45f, 3.93f, r * 0.3f));
        return b.ToMesh("Hut");
    }

    /// <summary>A soft, low drift of snow.</summary>
    public static Mesh Drift(int seed, float size = 1.2f)
    {
        var b = new ModelBuilder(seed) { Variation = 0.02f };
        // Scaled before it is moved, so the offset is not squashed. At size 1.2 the mound is about
        // 1.92 to each side and 0.4 high before jitter, with its lower half under the ground.
        b.JitteredSphere(size, SnowLight, Matrix4x4.CreateScale(1.6f, 0.32f, 1f) * Matrix4x4.CreateTranslation(0, 0.02f, 0), rings: 4, segments: 9, jitter: 0.15f);
        b.JitteredSphere(size * 0.6f, Snow, Matrix4x4.CreateScale(1.5f, 0.35f, 1f) * Matrix4x4.CreateTranslation(size * 0.8f, 0.02f, size * 0.3f), rings: 3, segments: 7, jitter: 0.15f);
        return b.ToMesh("Drift");
    }

    /// <summary>A blue-grey rock with snow on its top and icicle-like frost on a side.</summary>
    public static Mesh FrozenRock(int seed, float size = 0.6f)
    {
        var b = new ModelBuilder(seed) { Variation = 0.06f };
        // Odd and even seeds take different greys, so neighbouring seeds alternate. The centre is
        // lower than the squashed half-height, which sinks the underside into the ground.
        b.JitteredSphere(size, seed % 2 == 0 ? Rock : RockDark, Matrix4x4.CreateScale(1.2f, 0.75f, 1f) * Matrix4x4.CreateTranslation(0, size * 0.3f, 0), rings: 4, segments: 7, jitter: 0.2f);
        b.JitteredSphere(size * 0.85f, SnowLight, Matrix4x4.CreateScale(1.15f, 0.3f, 0.95f) * Matrix4x4.CreateTranslation(0, size * 0.78f, 0), rings: 3, segments: 7, jitter: 0.1f);
        return b.ToMesh("Frozen rock");
    }

    /// <summary>A frozen pond: a flat, ragged sheet of ice with a snowy rim and pale cracks.</summary>
    public static Mesh Pond(int seed, float radius = 3f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.02f };
        const int points = 14;
        var edge = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var angle = MathF.Tau * i / points;
            // Each corner has its own distance, which makes the outline ragged. With a radius of 3
            // and a draw of 0.5 it is 2.925, then stretched by 1.3 along X.
            var r = radius * (0.8f + random.NextFloat() * 0.35f);
            edge[i] = new Vector3(MathF.Sin(angle) * r * 1.3f, 0.05f, MathF.Cos(angle) * r);
        }
        // One buffer, refilled for each rim piece; allocating it inside the loop would take more
        // stack on every pass.
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i < points; i++)
        {
            // The modulo joins the last corner back to the first and closes the outline.
            var (a, c) = (edge[i], edge[(i + 1) % points]);
            b.Polygon([new Vector3(0, 0.05f, 0), a, c], i % 3 == 0 ? IcePale : Ice, Vector3.UnitY);
            quad[0] = a;
            quad[1] = c;
            // Scaling pushes the rim outward and also lifts its height from 0.05 to 0.059; with
            // the 0.1 added, the outer edge stands at 0.159, above the ice.
            quad[2] = c * 1.18f + new Vector3(0, 0.1f, 0);
            quad[3] = a * 1.18f + new Vector3(0, 0.1f, 0);
            b.Polygon(quad, SnowLight, Vector3.UnitY);
        }
        for (var i = 0; i < 4; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.03f;
            // A sliver 0.06 wide near the middle, narrowing to a point. It lies 0.01 above the ice
            // so the two surfaces don't flicker, and ends at 0.75 of the radius, short of the 0.8
            // from which the edge distances start.
            b.Polygon([dir * 0.2f - side + new Vector3(0, 0.06f, 0), dir * radius * 0.75f + new Vector3(0, 0.06f, 0), dir * 0.2f + side + new Vector3(0, 0.06f, 0)], SnowLight, Vector3.UnitY);
        }
        return b.ToMesh("Pond");
    }

    /// <summary>The great ice spire, about twenty units tall, ringed by lesser spikes.</summary>
    public static Mesh Spire(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        // The slight tilt carries the 21-unit tip about one unit sideways.
        b.Lathe([new(0, -0.2f), new(3.2f, -0.2f), new(2.6f, 5f), new(1.6f, 12f), new(0.8f, 17f), new(0, 21f)], 6, Ice, Matrix4x4.CreateRotationZ(0.05f), band => band switch { 0 => IceDeep, 2 => IcePale, _ => Ice });
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.Tau * i / 7 + random.NextFloat() * 0.4f;
            var h = 5f + random.NextFloat() * 6f;
            var lean = Matrix4x4.CreateRotationX(0.3f + random.NextFloat() * 0.25f) * Matrix4x4.CreateRotationY(angle);
            // Rooted 2.6 from the centre, inside the core's base radius of 3.2, so the spikes grow
            // out of the spire.
            b.Lathe([new(0, -0.2f), new(h * 0.18f, -0.2f), new(h * 0.12f, h * 0.4f), new(0, h)], 5, i % 2 == 0 ? IcePale : Ice, lean * Matrix4x4.CreateTranslation(MathF.Sin(angle) * 2.6f, 0, MathF.Cos(angle) * 2.6f));
        }
        // A flattened mound, about 5.4 in radius and 1 high, that covers the foot of the spire and
        // its spikes.
        b.JitteredSphere(4.5f, SnowLight, Matrix4x4.CreateScale(1.2f, 0.22f, 1.2f), rings: 4, segments: 10, jitter: 0.12f);
        return b.ToMesh("Ice spire");
    }
}
