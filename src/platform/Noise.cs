/*
 * Blends gradients hashed from the four lattice corners around a point into repeatable noise.
 * Perlin finds the cell, Hash picks each corner's gradient through one shared table, and Fade
 * eases the blend. The pattern repeats every 256 units on both axes.
 */
namespace Merrowin.Platform;

/// <summary>Smooth two-dimensional gradient noise.</summary>
public static class Noise
{
    static readonly byte[] Permutation = MakePermutation();

    /// <summary>Perlin noise at a point, in [0, 1]; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor, unlike a bare cast, rounds down below zero: -0.3 falls in cell -1 with fraction
        // 0.7, not in cell 0.
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = Hash(xi, yi);
        var b = Hash(xi + 1, yi);
        var c = Hash(xi, yi + 1);
        var d = Hash(xi + 1, yi + 1);
        var top = Lerp(Gradient(a, xf, yf), Gradient(b, xf - 1, yf), u);
        var bottom = Lerp(Gradient(c, xf, yf - 1), Gradient(d, xf - 1, yf - 1), u);
        var value = Lerp(top, bottom, v);
        return Math.Clamp(value * 0.5f / 0.7072f + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// The masks fold negative cells into the table too: x = -1 reads entry 255.
    /// </summary>
    static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    } * 0.5f;

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static byte[] MakePermutation()
    {
        var values = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        new Random(1013).Shuffle(values);
        return values;
    }
}
