using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>
/// The meadow's ground: a gently rolling field with lighter and darker patches and a worn trail along the path.
/// The trail runs along +z and sways a little; <see cref="TrailX"/> says where its middle is.
/// </summary>
public static class MeadowGround
{
    public const float TrailHalfWidth = 1.4f;

    public static float TrailX(float z) => MathF.Sin(z * 0.07f) * 1.6f;

    /// <summary>The ground's height at a point: flat on the trail, softly rolling away from it.</summary>
    public static float Height(float x, float z)
    {
        var away = MathF.Max(0f, MathF.Abs(x - TrailX(z)) - TrailHalfWidth - 1f);
        var roll = Noise(x * 0.12f, z * 0.12f) * 0.9f + Noise(x * 0.35f + 4f, z * 0.35f) * 0.25f;
        return roll * MathF.Min(1f, away / 6f);
    }

    public static Mesh Build(float halfWidth, float zStart, float zEnd, float cell = 1.6f, int seed = 3)
    {
        var b = new ModelBuilder(seed) { Variation = 0.025f };
        var columns = (int)MathF.Ceiling(halfWidth * 2 / cell);
        var rows = (int)MathF.Ceiling((zEnd - zStart) / cell);
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var x0 = -halfWidth + c * cell;
                var z0 = zStart + r * cell;
                var p00 = Point(x0, z0);
                var p10 = Point(x0 + cell, z0);
                var p01 = Point(x0, z0 + cell);
                var p11 = Point(x0 + cell, z0 + cell);
                // Alternate the diagonal so the facets do not line up into stripes.
                if (((r + c) & 1) == 0)
                {
                    Face(b, tri, p00, p01, p11);
                    Face(b, tri, p00, p11, p10);
                }
                else
                {
                    Face(b, tri, p00, p01, p10);
                    Face(b, tri, p10, p01, p11);
                }
            }
        }
        return b.ToMesh("Meadow ground");
    }

    /// <summary>
    /// The worn trail laid over the ground: a strip with ragged edges, and a narrow band outside it that blends
    /// the trail into the grass.
    /// </summary>
    public static Mesh TrailStrip(float zStart, float zEnd, float step = 0.7f, int seed = 4)
    {
        var b = new ModelBuilder(seed) { Variation = 0.015f };
        var fringe = Color.Lerp(Palette.Trail, Palette.Grass, 0.45f);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var z = zStart; z < zEnd; z += step)
        {
            var (z1, x0, x1) = (z + step, TrailX(z), TrailX(z + step));
            float Edge(float zz, float side) => TrailHalfWidth * (1f + Noise(zz * 0.8f, side * 5f) * 0.18f);
            float Fringe(float zz, float side) => Edge(zz, side) + 0.3f + Noise(zz * 1.3f + 9f, side * 3f) * 0.12f;
            quad[0] = new Vector3(x0 - Edge(z, -1), 0.015f, z);
            quad[1] = new Vector3(x1 - Edge(z1, -1), 0.015f, z1);
            quad[2] = new Vector3(x1 + Edge(z1, 1), 0.015f, z1);
            quad[3] = new Vector3(x0 + Edge(z, 1), 0.015f, z);
            b.Polygon(quad, Palette.Trail, Vector3.UnitY);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                quad[0] = new Vector3(x0 + side * Edge(z, side), 0.012f, z);
                quad[1] = new Vector3(x1 + side * Edge(z1, side), 0.012f, z1);
                quad[2] = new Vector3(x1 + side * Fringe(z1, side), 0.012f, z1);
                quad[3] = new Vector3(x0 + side * Fringe(z, side), 0.012f, z);
                b.Polygon(quad, fringe, Vector3.UnitY);
            }
        }
        return b.ToMesh("Meadow trail");
    }

    static Vector3 Point(float x, float z) => new(x, Height(x, z), z);

    static void Face(ModelBuilder b, Span<Vector3> tri, Vector3 a, Vector3 c, Vector3 d)
    {
        tri[0] = a;
        tri[1] = c;
        tri[2] = d;
        var center = (a + c + d) / 3f;
        b.Polygon(tri, ColorAt(center.X, center.Z), Vector3.UnitY);
    }

    static Color ColorAt(float x, float z)
    {
        var patch = Noise(x * 0.18f + 11f, z * 0.18f - 3f);
        var grass = patch > 0.2f ? Color.Lerp(Palette.Grass, Palette.GrassLight, Math.Clamp((patch - 0.2f) * 2.5f, 0f, 1f))
            : Color.Lerp(Palette.Grass, Palette.GrassDark, Math.Clamp((0.2f - patch) * 1.6f, 0f, 1f));
        // Trodden, paler grass beside the trail.
        var fromTrail = MathF.Abs(x - TrailX(z));
        var worn = 1f - Math.Clamp((fromTrail - TrailHalfWidth) / 2.5f, 0f, 1f);
        return Color.Lerp(grass, Color.Lerp(Palette.Grass, Palette.Trail, 0.35f), worn * 0.6f);
    }

    /// <summary>Smooth value noise in about [-1, 1].</summary>
    public static float Noise(float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(ix, iy);
        var b = Hash(ix + 1, iy);
        var c = Hash(ix, iy + 1);
        var d = Hash(ix + 1, iy + 1);
        return (a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy) * 2f - 1f;
    }

    static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
