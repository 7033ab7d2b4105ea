using System.Numerics;

namespace Merrowin.Platform.Animation;

/// <summary>A key of a curve: a time in seconds and a value.</summary>
public readonly record struct Key<T>(float Time, T Value);

/// <summary>A smooth curve of numbers over a clip's time.</summary>
public sealed class FloatCurve
{
    readonly float[] times;
    readonly float[] values;

    public FloatCurve(params ReadOnlySpan<Key<float>> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        var sorted = keys.ToArray().OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        values = [.. sorted.Select(k => k.Value)];
    }

    public float Sample(float time, bool looping, float length)
    {
        Keyframes.Locate(times, time, looping, length, out var i0, out var i1, out var i2, out var i3, out var u, out _);
        Keyframes.Weights(u, out var w0, out var w1, out var w2, out var w3);
        return values[i0] * w0 + values[i1] * w1 + values[i2] * w2 + values[i3] * w3;
    }
}

/// <summary>A smooth curve of positions over a clip's time.</summary>
public sealed class VectorCurve
{
    readonly float[] times;
    readonly Vector3[] values;

    public VectorCurve(params ReadOnlySpan<Key<Vector3>> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        var sorted = keys.ToArray().OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        values = [.. sorted.Select(k => k.Value)];
    }

    public Vector3 Sample(float time, bool looping, float length)
    {
        Keyframes.Locate(times, time, looping, length, out var i0, out var i1, out var i2, out var i3, out var u, out _);
        Keyframes.Weights(u, out var w0, out var w1, out var w2, out var w3);
        return values[i0] * w0 + values[i1] * w1 + values[i2] * w2 + values[i3] * w3;
    }
}

/// <summary>A smooth curve of rotations over a clip's time.</summary>
public sealed class RotationCurve
{
    readonly float[] times;
    readonly Quaternion[] values;

    public RotationCurve(params ReadOnlySpan<Key<Quaternion>> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        var sorted = keys.ToArray().OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        values = new Quaternion[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var q = Quaternion.Normalize(sorted[i].Value);
            // Neighbouring keys on the same hemisphere, so the curve takes the short way round.
            values[i] = i > 0 && Quaternion.Dot(values[i - 1], q) < 0 ? -q : q;
        }
    }

    public Quaternion Sample(float time, bool looping, float length)
    {
        Keyframes.Locate(times, time, looping, length, out var i0, out var i1, out var i2, out var i3, out var u, out _);
        Keyframes.Weights(u, out var w0, out var w1, out var w2, out var w3);
        var a = values[i1];
        var mixed = Aligned(values[i0], a) * w0 + a * w1 + Aligned(values[i2], a) * w2 + Aligned(values[i3], a) * w3;
        return mixed.LengthSquared() > 1e-12f ? Quaternion.Normalize(mixed) : a;
    }

    static Quaternion Aligned(Quaternion q, Quaternion reference) => Quaternion.Dot(q, reference) < 0 ? -q : q;
}
