namespace Merrowin.Platform.Animation;

/// <summary>
/// Finds where a time falls among a curve's key times and gives the four keys of a smooth (Catmull-Rom)
/// segment. A looping curve wraps its neighbours around the clip; a one-shot curve comes to rest at its ends.
/// </summary>
static class Keyframes
{
    /// <summary>The segment around <paramref name="time"/>: keys i1 to i2 at fraction u, with neighbours i0 and i3.</summary>
    public static void Locate(float[] times, float time, bool looping, float length, out int i0, out int i1, out int i2, out int i3, out float u, out float span)
    {
        var n = times.Length;
        if (n == 1 || time <= times[0] && !looping || time >= times[n - 1] && !looping)
        {
            var at = n == 1 || time <= times[0] ? 0 : n - 1;
            i0 = i1 = i2 = i3 = at;
            u = 0;
            span = 1;
            return;
        }
        if (looping && (time < times[0] || time >= times[n - 1]))
        {
            // Between the last key and the first key of the next pass.
            i1 = n - 1;
            i2 = 0;
            span = times[0] + length - times[n - 1];
            var since = time >= times[n - 1] ? time - times[n - 1] : time + length - times[n - 1];
            u = span <= 0 ? 0 : since / span;
            i0 = n - 2 < 0 ? i1 : n - 2;
            i3 = n > 1 ? 1 : 0;
            return;
        }
        var low = 0;
        var high = n - 1;
        while (high - low > 1)
        {
            var mid = (low + high) / 2;
            if (times[mid] <= time)
                low = mid;
            else
                high = mid;
        }
        i1 = low;
        i2 = high;
        span = times[i2] - times[i1];
        u = span <= 0 ? 0 : (time - times[i1]) / span;
        i0 = i1 > 0 ? i1 - 1 : looping ? n - 1 : i1;
        i3 = i2 < n - 1 ? i2 + 1 : looping ? 0 : i2;
    }

    /// <summary>The Hermite blend weights of four values for a segment fraction, with tangents from the neighbours.</summary>
    public static void Weights(float u, out float w0, out float w1, out float w2, out float w3)
    {
        // Uniform Catmull-Rom: the tangent at a key is half the step between its neighbours.
        var u2 = u * u;
        var u3 = u2 * u;
        w0 = 0.5f * (-u3 + 2 * u2 - u);
        w1 = 0.5f * (3 * u3 - 5 * u2 + 2);
        w2 = 0.5f * (-3 * u3 + 4 * u2 + u);
        w3 = 0.5f * (u3 - u2);
    }
}
