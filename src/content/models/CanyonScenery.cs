/*
 * Builds the canyon's props as meshes in code, shaped by a seed. Each public method seeds its own
 * Random and ModelBuilder, adds primitives to the builder and ends by baking them with ToMesh, so
 * calls share nothing but the colour tables. Random numbers are used up in order: adding, removing
 * or moving a draw changes every later shape of that prop for the same seed. Transforms multiply
 * left to right, so a part is scaled, then turned, then moved into place. Segment lays the ribs,
 * loose bones and tent poles between two points.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>Props of the canyon: layered mesas, cacti, bones, raiders' tents, sandstone rocks, dry shrubs and a great arch.</summary>
public static class CanyonScenery
{
    public static readonly Color Sand = Color.FromHex("#E8B26A");
    public static readonly Color SandLight = Color.FromHex("#F0C484");
    public static readonly Color SandDark = Color.FromHex("#D89A55");
    public static readonly Color Trail = Color.FromHex("#F6DDB0");
    /// <summary>
    /// Rock bands cycle through this table by index, so its order decides which colours meet in a
    /// mesa or an arch.
    /// </summary>
    static readonly Color[] Layers = [Color.FromHex("#C8643C"), Color.FromHex("#DD8550"), Color.FromHex("#EBA86C"), Color.FromHex("#B9573A"), Color.FromHex("#E39560")];
    static readonly Color MesaTop = Color.FromHex("#E7B277");
    static readonly Color Cactus = Color.FromHex("#5A9E52");
    static readonly Color CactusDark = Color.FromHex("#447F43");
    static readonly Color Bone = Color.FromHex("#F3E7CF");
    static readonly Color BoneShade = Color.FromHex("#D8C6A4");
    static readonly Color Canvas = Color.FromHex("#EFDDB8");
    static readonly Color Cloth = Color.FromHex("#7D4A9E");
    static readonly Color RockRed = Color.FromHex("#C9794A");
    static readonly Color RockDark = Color.FromHex("#A9603C");
    static readonly Color Twig = Color.FromHex("#8E6E44");
    static readonly Color Dry = Color.FromHex("#A7A04E");

    /// <summary>A flat-topped mesa of stacked, stepped rock layers in bands of red and ochre.</summary>
    public static Mesh Mesa(int seed, float height = 8f, float radius = 5f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.03f };
        // Next excludes its upper bound, so there are four or five layers.
        var layers = 4 + random.Next(2);
        var y = 0f;
        var r = radius;
        for (var i = 0; i < layers; i++)
        {
            // Each layer takes 0.8 to 1.2 times an even share of the height. At height 8 with four
            // layers that is 1.6 to 2.4 each, so the stack ends between 6.4 and 9.6 rather than at
            // exactly 8.
            var h = height / layers * (0.8f + random.NextFloat() * 0.4f);
            var top = r * (0.9f + random.NextFloat() * 0.06f);
            // Squeezing z before turning gives each layer an oval outline pointing its own way, so
            // the stack does not look turned on a lathe.
            var turn = Matrix4x4.CreateScale(1f, 1f, 0.7f + random.NextFloat() * 0.2f) * Matrix4x4.CreateRotationY(random.NextFloat() * MathF.Tau);
            // The seed shifts the starting band: seed 3 runs through entries 3, 4, 0, 1. A seed of
            // zero or more keeps the index within the table.
            b.Taper(r, top, h, 7, Layers[(i + seed) % Layers.Length], turn * Matrix4x4.CreateTranslation(0, y, 0));
            // A ledge of the layer above juts out a little before the face steps in.
            y += h;
            // The next layer starts at 0.86 to 0.92 of this one's top. From a radius of 5 the top
            // is 4.5 to 4.8 and the next base about 3.9 to 4.4, which leaves the step.
            r = top * (0.86f + random.NextFloat() * 0.06f);
        }
        // After the loop y is the summit and r has already stepped in once more, so the cap sits
        // within the last layer's top.
        b.Taper(r * 1.04f, r, 0.3f, 7, MesaTop, Matrix4x4.CreateScale(1f, 1f, 0.8f) * Matrix4x4.CreateTranslation(0, y, 0));
        // Three fallen boulders round the foot. They grow with the radius and sit low enough to
        // sink partly into the ground.
        for (var i = 0; i < 3; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            b.JitteredSphere(radius * 0.22f, Layers[random.Next(Layers.Length)], Matrix4x4.CreateScale(1.3f, 0.8f, 1f) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * radius * 1.05f, radius * 0.12f, MathF.Cos(angle) * radius * 0.8f), rings: 3, segments: 6, jitter: 0.2f);
        }
        return b.ToMesh($"Mesa {seed}");
    }

    /// <summary>A ribbed saguaro with one or two arms, or a squat barrel cactus with a pink flower.</summary>
    public static Mesh CactusPlant(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        // Seeds 2, 5, 8 and so on give the barrel cactus, which has a fixed layout and returns
        // before the saguaro is begun.
        if (seed % 3 == 2)
        {
            b.JitteredSphere(0.42f, Cactus, Matrix4x4.CreateScale(1f, 1.15f, 1f) * Matrix4x4.CreateTranslation(0, 0.4f, 0), rings: 5, segments: 9, jitter: 0.04f);
            // 1.26 radians is about a fifth of a full turn, so the five petals close into a ring.
            for (var i = 0; i < 5; i++)
                b.JitteredSphere(0.06f, Palette.PetalPink, Matrix4x4.CreateTranslation(MathF.Sin(i * 1.26f) * 0.08f, 0.88f, MathF.Cos(i * 1.26f) * 0.08f), rings: 2, segments: 4, jitter: 0.1f);
            return b.ToMesh("Barrel cactus");
        }
        var height = 2.2f + random.NextFloat() * 0.9f;
        // Pairs of radius and height from the ground up. The outline starts and ends at radius
        // zero, which closes the trunk at both ends.
        ReadOnlySpan<Vector2> rib = [new(0, 0), new(0.24f, 0), new(0.26f, height * 0.5f), new(0.22f, height), new(0.12f, height + 0.14f), new(0, height + 0.18f)];
        // Six points make five bands, numbered from 0, so band 4 is the darker crown.
        b.Lathe(rib, 8, Cactus, colorAt: band => band == 4 ? CactusDark : Cactus);
        var arms = 1 + random.Next(2);
        for (var i = 0; i < arms; i++)
        {
            // The first arm goes to +x and a second one to -x, so two arms never share a side.
            var side = i == 0 ? 1f : -1f;
            var at = height * (0.4f + random.NextFloat() * 0.2f);
            var reach = 0.45f + random.NextFloat() * 0.15f;
            var up = 0.7f + random.NextFloat() * 0.5f;
            // The quarter turn lays the upright cylinder along x towards the arm's side, starting
            // inside the trunk so no gap shows.
            b.Cylinder(0.14f, reach, 7, Cactus, Matrix4x4.CreateRotationZ(-side * MathF.PI / 2) * Matrix4x4.CreateTranslation(0, at, 0));
            // Rounds off the elbow, where the level and upright pieces meet at a right angle.
            b.JitteredSphere(0.15f, Cactus, Matrix4x4.CreateTranslation(side * reach, at, 0), rings: 3, segments: 7, jitter: 0.02f);
            b.Lathe([new(0, 0), new(0.15f, 0), new(0.14f, up), new(0.07f, up + 0.1f), new(0, up + 0.12f)], 7, Cactus, Matrix4x4.CreateTranslation(side * reach, at, 0));
        }
        return b.ToMesh("Cactus");
    }

    /// <summary>Bleached bones half sunk in the sand: a ribcage with a horned skull, or a lone skull and a few scattered bones.</summary>
    public static Mesh Bones(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        // Even seeds get the ribcage; odd seeds skip to the skull, which then lies lower and at
        // the centre.
        if (seed % 2 == 0)
        {
            // The spine runs back along +z and sinks as it goes, from a height of 0.55 to 0.37.
            for (var i = 0; i < 7; i++)
                b.BevelBox(new Vector3(0.14f, 0.12f, 0.16f), 0.04f, BoneShade, Matrix4x4.CreateTranslation(0, 0.55f - i * 0.03f, i * 0.2f));
            // Starts at 1 and stops at 5, leaving the first and last vertebrae without ribs.
            for (var i = 1; i < 6; i++)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var z = i * 0.2f;
                    // Widest near the middle of the chest: about 0.52 at the second and third
                    // pairs, narrowing to about 0.38 at the fifth.
                    var size = 0.55f - MathF.Abs(i - 2.5f) * 0.07f;
                    // Each rib arcs out and down from the spine in three pieces.
                    for (var k = 0; k < 3; k++)
                    {
                        // The angle is measured from straight up, from 0.2 to 1.85 radians over
                        // the three pieces. Each piece starts where the last one ended, so the rib
                        // has no breaks, and the widest ribs end about 0.1 below the ground.
                        var a0 = 0.2f + k * 0.55f;
                        var a1 = a0 + 0.55f;
                        var p0 = new Vector3(side * MathF.Sin(a0) * size, 0.55f - (1 - MathF.Cos(a0)) * size, z);
                        var p1 = new Vector3(side * MathF.Sin(a1) * size, 0.55f - (1 - MathF.Cos(a1)) * size, z);
                        Segment(b, p0, p1, 0.035f, Bone);
                    }
                }
            }
        }
        // The skull looks along -z, away from the ribs, so snout and eyes are offset that way.
        var skull = seed % 2 == 0 ? new Vector3(0, 0.32f, -0.35f) : new Vector3(0, 0.2f, 0);
        b.JitteredSphere(0.24f, Bone, Matrix4x4.CreateScale(0.9f, 0.8f, 1.2f) * Matrix4x4.CreateTranslation(skull), rings: 4, segments: 7, jitter: 0.05f);
        b.BevelBox(new Vector3(0.18f, 0.14f, 0.3f), 0.05f, Bone, Matrix4x4.CreateTranslation(skull + new Vector3(0, -0.08f, -0.22f)));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.BevelBox(new Vector3(0.07f, 0.06f, 0.03f), 0.01f, Color.FromHex("#4A3A2A"), Matrix4x4.CreateTranslation(skull + new Vector3(side * 0.09f, 0.03f, -0.25f)));
            // The first turn tips the horn out to its own side, the second leans it forward over
            // the snout.
            b.Cone(0.06f, 0.45f, 5, BoneShade, Matrix4x4.CreateRotationZ(-side * 1.2f) * Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(skull + new Vector3(side * 0.18f, 0.1f, 0)));
        }
        // The bound is drawn afresh at each test, giving two or three bones. These draws fall
        // between those for the angles, so lifting the bound out of the loop would scatter the
        // bones differently.
        for (var i = 0; i < 2 + random.Next(2); i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            var at = new Vector3(MathF.Sin(angle) * 0.9f, 0.04f, MathF.Cos(angle) * 0.9f);
            // The offset is at right angles to the direction from the centre, so each bone lies
            // across it, 0.45 long. Its height equals its radius, which rests it on the ground.
            Segment(b, at, at + new Vector3(MathF.Cos(angle) * 0.45f, 0, -MathF.Sin(angle) * 0.45f), 0.04f, Bone);
        }
        return b.ToMesh("Bones");
    }

    /// <summary>A raiders' tent: canvas on crossed poles with purple bands, a dark doorway and a pennant.</summary>
    public static Mesh Tent(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        var r = 1.5f + random.NextFloat() * 0.4f;
        var h = 2.4f + random.NextFloat() * 0.4f;
        // Band 2 is the ring between 0.28 and 0.4 of the height, the one coloured stripe round the
        // canvas.
        b.Lathe([new(0, 0), new(r, 0), new(r * 0.72f, h * 0.28f), new(r * 0.58f, h * 0.4f), new(0.12f, h), new(0, h)], 7, Canvas, colorAt: band => band is 2 ? Cloth : Canvas);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.Tau / 4 + 0.4f;
            var top = new Vector3(MathF.Sin(angle) * 0.25f, h + 0.5f, MathF.Cos(angle) * 0.25f);
            // The poles start together on the axis just below the peak and spread as they rise, so
            // only their ends stick out of the canvas.
            Segment(b, new Vector3(0, h - 0.3f, 0), top, 0.04f, Palette.WoodDark);
        }
        // The doorway follows the tent's random radius, so it stays at the front wall on the -z
        // side.
        var door = Matrix4x4.CreateTranslation(0, 0, -r * 0.86f);
        // The top corner lies further back than the lower two, leaning the opening with the slope
        // of the canvas. The last argument faces it outwards.
        b.Polygon([Vector3.Transform(new Vector3(-0.45f, 0.02f, -0.06f), door), Vector3.Transform(new Vector3(0.45f, 0.02f, -0.06f), door), Vector3.Transform(new Vector3(0, 1.2f, 0.22f), door)], Color.FromHex("#3A2538"), -Vector3.UnitZ);
        b.BevelBox(new Vector3(0.04f, 0.35f, 0.5f), 0.01f, Cloth, Matrix4x4.CreateTranslation(0.05f, h + 0.35f, 0.22f));
        return b.ToMesh("Tent");
    }

    /// <summary>A sandstone rock, or a balanced stack of them.</summary>
    public static Mesh Rock(int seed, float size = 0.6f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.06f };
        // The centre is at 0.3 of the size while the squashed sphere reaches about 0.7 down, so
        // the rock is bedded in the sand rather than balanced on it.
        b.JitteredSphere(size, seed % 2 == 0 ? RockRed : RockDark, Matrix4x4.CreateScale(1.25f, 0.7f, 1f) * Matrix4x4.CreateTranslation(0, size * 0.3f, 0), rings: 4, segments: 7, jitter: 0.22f);
        // Separate from the colour choice above: seed 3 is a dark stack, seed 6 a red one. The
        // centres rise at 0.3, 0.95 and 1.45 times the size, close enough for the rocks to
        // overlap.
        if (seed % 3 == 0)
        {
            b.JitteredSphere(size * 0.7f, Layers[random.Next(Layers.Length)], Matrix4x4.CreateScale(1.1f, 0.75f, 1f) * Matrix4x4.CreateTranslation(size * 0.1f, size * 0.95f, 0), rings: 4, segments: 7, jitter: 0.2f);
            b.JitteredSphere(size * 0.42f, RockRed, Matrix4x4.CreateTranslation(0, size * 1.45f, 0), rings: 3, segments: 6, jitter: 0.2f);
        }
        return b.ToMesh("Rock");
    }

    /// <summary>A dry shrub: a tangle of thin twigs round a few olive clumps.</summary>
    public static Mesh Shrub(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.1f };
        var twigs = 6 + random.Next(4);
        for (var i = 0; i < twigs; i++)
        {
            // Even spacing plus up to half a radian. With at most nine twigs the spacing is about
            // 0.7, so neighbours may crowd but never swap places.
            var angle = MathF.Tau * i / twigs + random.NextFloat() * 0.5f;
            // Tilts first, then turns. The other way round, the turn would only spin an upright
            // twig and they would all lean the same way.
            var lean = Matrix4x4.CreateRotationX(0.5f + random.NextFloat() * 0.5f) * Matrix4x4.CreateRotationY(angle);
            b.Cone(0.035f, 0.5f + random.NextFloat() * 0.3f, 3, Twig, lean);
        }
        for (var i = 0; i < 3; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            b.JitteredSphere(0.16f + random.NextFloat() * 0.08f, Dry, Matrix4x4.CreateTranslation(MathF.Sin(angle) * 0.2f, 0.22f + random.NextFloat() * 0.15f, MathF.Cos(angle) * 0.2f), rings: 3, segments: 5, jitter: 0.25f);
        }
        return b.ToMesh("Shrub");
    }

    /// <summary>A great natural arch about seventeen units tall over a sixteen-unit span, across x.</summary>
    public static Mesh Arch(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.03f };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var y = 0f;
            var r = 3.2f;
            for (var i = 0; i < 5; i++)
            {
                // Five layers of 2.6 to 3.2 make a pillar 13 to 16 tall, always above the 12.5
                // where the span begins, so the span's ends are buried in the pillars whatever the
                // seed.
                var h = 2.6f + random.NextFloat() * 0.6f;
                var top = r * 0.92f;
                // The +x pillar starts two bands further on, so the two sides do not mirror each
                // other's colours.
                b.Taper(r, top, h, 7, Layers[(i + (side > 0 ? 2 : 0)) % Layers.Length], Matrix4x4.CreateScale(1f, 1f, 0.8f) * Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(side * 9.5f, y, 0));
                y += h;
                r = top * 0.97f;
            }
        }
        // The span: rock blocks along a flattened half circle from one pillar's top to the other's.
        for (var i = 0; i <= 10; i++)
        {
            // Eleven blocks, 18 degrees apart, with both ends included.
            var angle = MathF.PI * i / 10;
            // Runs from x -9.5, over the one pillar, to 9.5 over the other, and peaks at 12.5 +
            // 4.5 = 17 halfway.
            var at = new Vector3(-MathF.Cos(angle) * 9.5f, 12.5f + MathF.Sin(angle) * 4.5f, 0);
            // The blocks thin from 2.6 at the pillars to 1.8 at the crown.
            var thick = 2.6f - MathF.Sin(angle) * 0.8f;
            b.BevelBox(new Vector3(3.2f, thick, 4.2f), 0.4f, Layers[i % Layers.Length], Matrix4x4.CreateRotationZ(angle - MathF.PI / 2) * Matrix4x4.CreateTranslation(at));
        }
        // The cap starts inside the crown block, whose centre is at 17, so no gap shows beneath
        // it.
        b.Taper(3.6f, 3.2f, 0.6f, 7, MesaTop, Matrix4x4.CreateScale(1.3f, 1f, 0.8f) * Matrix4x4.CreateTranslation(0, 17.4f, 0));
        return b.ToMesh("Arch");
    }

    /// <summary>A thin round piece from one point to another.</summary>
    internal static void Segment(ModelBuilder b, Vector3 from, Vector3 to, float radius, Color color)
    {
        // The two points must differ, because the direction is divided by its length.
        var along = to - from;
        var length = along.Length();
        // Turning about this axis carries straight up onto the wanted direction. For a piece along
        // +x the axis is -z and the angle 90 degrees.
        var axis = Vector3.Cross(Vector3.UnitY, along / length).NormalizedOrZero(1e-4f);
        // A vertical piece has no such axis, as the cross product vanishes: one pointing down is
        // flipped by a half turn, one pointing up stays as it is. The clamp below keeps rounding
        // from pushing the cosine past 1, where Acos gives NaN.
        var turn = axis == Vector3.Zero ? (along.Y < 0 ? Matrix4x4.CreateRotationX(MathF.PI) : Matrix4x4.Identity)
            : Matrix4x4.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(along.Y / length, -1f, 1f)));
        // The cylinder rises from the origin, so it is turned there first and then moved, which
        // puts its base at the start point and its far end at the other.
        b.Cylinder(radius, length, 5, color, turn * Matrix4x4.CreateTranslation(from));
    }
}
