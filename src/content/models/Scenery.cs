/*
 * Builds each prop by adding simple shapes to a ModelBuilder and turning the result into a mesh,
 * with y = 0 as ground level. Where a layout varies, a local Random picks it, while the builder's
 * own Random, started from the same seed, drives surface jitter and face colours. The two streams
 * are separate, so extra faces do not disturb the layout, but reordering shapes changes their
 * jitter and shading. Matrices apply left to right: shape or turn first, then move.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>Props of the meadow, each a small mesh built from the kit.</summary>
public static class Scenery
{
    /// <summary>A round tree: a tapered trunk under two or three lumpy crowns.</summary>
    public static Mesh RoundTree(int seed, float height = 3.2f)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.05f };
        // Proportions follow the height: 3.2 gives a trunk of 1.44 and a crown radius of about
        // 1.02. The crown's centre sits 0.55 of that radius above the trunk's top, so the trunk
        // ends inside the foliage.
        var trunk = height * 0.45f;
        b.Taper(0.22f, 0.13f, trunk, 6, Palette.Bark);
        var crown = height * 0.32f;
        b.JitteredSphere(crown, Palette.Leaves, Matrix4x4.CreateScale(1f, 0.9f, 1f) * Matrix4x4.CreateTranslation(0, trunk + crown * 0.55f, 0), rings: 4, segments: 8, jitter: 0.14f);
        // Next(2) yields 0 or 1, so there are one or two lumps, the first light and the second
        // dark.
        var lumps = 1 + random.Next(2);
        for (var i = 0; i < lumps; i++)
        {
            var angle = random.NextFloat() * MathF.Tau;
            var size = crown * (0.55f + random.NextFloat() * 0.15f);
            // The offsets keep a lump's centre within one crown radius of the main crown's centre,
            // so the two overlap and no lump floats free.
            var place = new Vector3(MathF.Sin(angle) * crown * 0.6f, trunk + crown * (0.95f + random.NextFloat() * 0.35f), MathF.Cos(angle) * crown * 0.6f);
            b.JitteredSphere(size, i == 0 ? Palette.LeavesLight : Palette.LeavesDark, Matrix4x4.CreateTranslation(place), rings: 3, segments: 6, jitter: 0.15f);
        }
        return b.ToMesh($"Tree {seed}");
    }

    /// <summary>A run of fence along +z: bevelled posts with two rails.</summary>
    public static Mesh Fence(int posts, float spacing = 1.6f, int seed = 1)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.06f };
        for (var i = 0; i < posts; i++)
        {
            // Leans a post by at most 0.04 radians either way, about its own centre because the
            // rotation comes before the move.
            var lean = Matrix4x4.CreateRotationZ((random.NextFloat() - 0.5f) * 0.08f);
            b.BevelBox(new Vector3(0.16f, 0.95f, 0.16f), 0.035f, Palette.WoodDark, lean * Matrix4x4.CreateTranslation(0, 0.47f, i * spacing));
            // A four-sided taper has its corners on the axes, so the eighth turn lines its edges
            // up with the square post. Its base sits at 0.94, just under the post's top at 0.945,
            // which leaves no gap.
            b.Taper(0.11f, 0f, 0.12f, 4, Palette.WoodDark, Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.94f, i * spacing));
        }
        // Posts start at the origin, so seven at 1.6 span 9.6. The rails are centred on half of
        // that and overhang each end by 0.15.
        var length = (posts - 1) * spacing;
        foreach (var y in (ReadOnlySpan<float>)[0.42f, 0.74f])
            b.BevelBox(new Vector3(0.07f, 0.12f, length + 0.3f), 0.025f, Palette.Wood, Matrix4x4.CreateTranslation(0.08f, y, length * 0.5f));
        return b.ToMesh("Fence");
    }

    public static Mesh Flower(int seed)
    {
        var random = new Random(seed);
        ReadOnlySpan<Color> petals = [Palette.PetalWhite, Palette.PetalYellow, Palette.PetalPink, Palette.PetalBlue];
        // Picked once, so all five petals match.
        var petal = petals[random.Next(petals.Length)];
        var b = new ModelBuilder(seed);
        var height = 0.22f + random.NextFloat() * 0.12f;
        b.Taper(0.015f, 0.012f, height, 3, Palette.Tuft);
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5;
            // Flattens the ball before moving it out; scaling after the move would lower the petal
            // as well.
            b.JitteredSphere(0.05f, petal, Matrix4x4.CreateScale(1f, 0.45f, 1f) * Matrix4x4.CreateTranslation(MathF.Sin(angle) * 0.055f, height, MathF.Cos(angle) * 0.055f), rings: 2, segments: 4, jitter: 0.1f);
        }
        b.JitteredSphere(0.035f, Palette.PetalYellow.Shade(0.9f), Matrix4x4.CreateTranslation(0, height + 0.015f, 0), rings: 2, segments: 4, jitter: 0.05f);
        return b.ToMesh("Flower");
    }

    public static Mesh Stone(int seed, float size = 0.4f)
    {
        var b = new ModelBuilder(seed) { Variation = 0.07f };
        // The centre is raised by 0.2 of the size but the half height is 0.6, so the stone is
        // partly buried: size 0.4 reaches from -0.16 to 0.32.
        b.JitteredSphere(size, seed % 2 == 0 ? Palette.Stone : Palette.StoneDark, Matrix4x4.CreateScale(1.2f, 0.6f, 1f) * Matrix4x4.CreateTranslation(0, size * 0.2f, 0), rings: 4, segments: 7, jitter: 0.2f);
        return b.ToMesh("Stone");
    }

    /// <summary>A tuft of grass: a few thin leaning blades.</summary>
    public static Mesh Tuft(int seed)
    {
        var random = new Random(seed);
        var b = new ModelBuilder(seed) { Variation = 0.1f };
        var blades = 3 + random.Next(3);
        for (var i = 0; i < blades; i++)
        {
            var angle = MathF.Tau * i / blades + random.NextFloat();
            // The tilt about x tips the blade towards +z, and the turn then points that tip along
            // angle. The move below uses the same direction, so blades splay outwards from the
            // middle.
            var lean = Matrix4x4.CreateRotationX(0.25f + random.NextFloat() * 0.3f) * Matrix4x4.CreateRotationY(angle);
            var place = Matrix4x4.CreateTranslation(MathF.Sin(angle) * 0.05f, 0, MathF.Cos(angle) * 0.05f);
            b.Cone(0.045f, 0.28f + random.NextFloat() * 0.15f, 3, i % 2 == 0 ? Palette.Tuft : Palette.GrassDark, lean * place);
        }
        return b.ToMesh("Tuft");
    }

    /// <summary>A windmill about ten units tall: a whitewashed stone tower, a red roof and four lattice sails facing -z.</summary>
    public static Mesh Mill(int seed)
    {
        var b = new ModelBuilder(seed) { Variation = 0.04f };
        var wall = Color.FromHex("#F2EBDD");
        var roof = Color.FromHex("#B8453A");
        // Band 1 joins the second and third points, the lowest half unit of wall, and gets the
        // dark stone. The end points at radius 0 close the floor and the top.
        b.Lathe([new(0, 0), new(2.3f, 0), new(2.2f, 0.5f), new(1.55f, 6.2f), new(0, 6.2f)], 10, wall, colorAt: band => band == 1 ? Palette.StoneDark : wall);
        b.Taper(1.75f, 1.7f, 0.3f, 10, Palette.WoodDark, Matrix4x4.CreateTranslation(0, 6.1f, 0));
        b.Lathe([new(0, 0), new(1.85f, 0), new(1.2f, 1.2f), new(0.35f, 2.3f), new(0, 2.4f)], 10, roof, Matrix4x4.CreateTranslation(0, 6.35f, 0));
        // A door and two windows on the sail side.
        b.BevelBox(new Vector3(0.9f, 1.6f, 0.2f), 0.06f, Palette.WoodDark, Matrix4x4.CreateTranslation(0, 0.8f, -2.2f));
        b.BevelBox(new Vector3(1.1f, 0.14f, 0.3f), 0.04f, Palette.Wood, Matrix4x4.CreateTranslation(0, 1.65f, -2.2f));
        // Each pair is a height and the tower's approximate radius there, so the window straddles
        // the sloping wall: at 3.1 the wall is about 1.9 out.
        foreach (var (y, r) in (ReadOnlySpan<(float, float)>)[(3.1f, 1.95f), (4.9f, 1.7f)])
            b.BevelBox(new Vector3(0.5f, 0.6f, 0.2f), 0.05f, Color.FromHex("#4A6A8A"), Matrix4x4.CreateTranslation(0.2f, y, -r));
        var hub = new Vector3(0, 6.9f, -1.95f);
        // Turns the upright cylinder to point along -z; it runs from z = -1.75, near the tower, to
        // -2.45.
        b.Cylinder(0.28f, 0.7f, 8, Palette.WoodDark, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(hub + new Vector3(0, 0, 0.2f)));
        for (var i = 0; i < 4; i++)
        {
            // Starting at an eighth turn makes the sails a diagonal cross. Parts are laid out for
            // an upright sail with the hub at its origin, then carried into place by this matrix,
            // so it must come last in each product.
            var turn = Matrix4x4.CreateRotationZ(MathF.PI / 4 + i * MathF.PI / 2) * Matrix4x4.CreateTranslation(hub + new Vector3(0, 0, -0.45f));
            // Moving the spar up by half its length puts its inner end at the hub; the upper tips
            // reach about 10.15.
            b.BevelBox(new Vector3(0.16f, 4.6f, 0.14f), 0.04f, Palette.WoodDark, Matrix4x4.CreateTranslation(0, 2.3f, 0) * turn);
            // The cloth lies on one side of the spar, slightly behind it, and the slats below sit
            // just in front.
            b.BevelBox(new Vector3(0.95f, 3.4f, 0.05f), 0.02f, Palette.PetalWhite, Matrix4x4.CreateTranslation(0.55f, 2.85f, 0.04f) * turn);
            for (var k = 0; k < 4; k++)
                b.BevelBox(new Vector3(1.0f, 0.07f, 0.09f), 0.02f, Palette.Wood, Matrix4x4.CreateTranslation(0.55f, 1.3f + k * 1.05f, -0.02f) * turn);
        }
        return b.ToMesh("Mill");
    }
}
