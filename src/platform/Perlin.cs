/*
 * Hashes the four corners of the cell around a point to gradients and blends their products with
 * the offsets from each corner. Noise wraps cell numbers to 0-255 first, so the pattern repeats
 * every 256 units. MakePermutation extends the shared table so that the nested lookups need no
 * further masking.
 */
namespace Merrowin.Platform;

/// <summary>
/// Smooth two-dimensional gradient noise with values in [0, 1]: nearby inputs give nearby values, whole-number
/// inputs give 0.5. The same inputs always give the same value.
/// </summary>
public static class Perlin
{
    static readonly byte[] Permutation = MakePermutation();

    public static float Noise(float x, float y)
    {
        // NaN or infinity lies in no cell and would give a NaN offset, so it gets the midpoint.
        if (!float.IsFinite(x) || !float.IsFinite(y))
            return 0.5f;
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)((long)fx & 255);
        var yi = (int)((long)fy & 255);
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);
        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];
        var bottom = Lerp(Gradient(aa, dx, dy), Gradient(ba, dx - 1, dy), u);
        var top = Lerp(Gradient(ab, dx, dy - 1), Gradient(bb, dx - 1, dy - 1), u);
        // Two-dimensional gradient noise stays within ±√½; stretch that to [0, 1].
        return Math.Clamp(0.5f + Lerp(bottom, top, v) * 0.7071068f, 0, 1);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    static byte[] MakePermutation()
    {
        var values = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
#pragma warning disable RS0030 // The noise's own fixed table, the same in every run whatever the seed.
        new Random(1931).Shuffle(values);
#pragma warning restore RS0030
        // The repeat lets corner lookups run past 255: entry 256 equals entry 0, and the largest
        // index read is 255 + 255 + 1 = 511.
        return [.. values, .. values, values[0]];
    }
}
