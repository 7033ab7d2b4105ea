using System.Numerics;

namespace Merrowin.Platform.Animation;

/// <summary>A key of a curve: a time in seconds and a value.</summary>
public readonly record struct Key<T>(float Time, T Value);

/// <summary>A smooth curve through keys in time order, over a clip's time.</summary>
public abstract class Curve<T>
{
    readonly float[] times;

    private protected Curve(ReadOnlySpan<Key<T>> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        var sorted = keys.ToArray().OrderBy(k => k.Time).ToArray();
        times = [.. sorted.Select(k => k.Time)];
        Values = [.. sorted.Select(k => k.Value)];
    }

    private protected T[] Values { get; }

    public T Sample(float time, bool looping, float length)
    {
        Keyframes.Locate(times, time, looping, length, out var i0, out var i1, out var i2, out var i3, out var u, out _);
        Keyframes.Weights(u, out var w0, out var w1, out var w2, out var w3);
        return Mix(Values[i0], w0, Values[i1], w1, Values[i2], w2, Values[i3], w3);
    }

    /// <summary>The four neighbouring keys' values blended by their weights; <paramref name="b"/> is the key just before the time.</summary>
    private protected abstract T Mix(T a, float wa, T b, float wb, T c, float wc, T d, float wd);
}

/// <summary>A smooth curve of numbers over a clip's time.</summary>
public sealed class FloatCurve(params ReadOnlySpan<Key<float>> keys) : Curve<float>(keys)
{
    private protected override float Mix(float a, float wa, float b, float wb, float c, float wc, float d, float wd) =>
        a * wa + b * wb + c * wc + d * wd;
}

/// <summary>A smooth curve of positions over a clip's time.</summary>
public sealed class VectorCurve(params ReadOnlySpan<Key<Vector3>> keys) : Curve<Vector3>(keys)
{
    private protected override Vector3 Mix(Vector3 a, float wa, Vector3 b, float wb, Vector3 c, float wc, Vector3 d, float wd) =>
        a * wa + b * wb + c * wc + d * wd;
}

/// <summary>A smooth curve of rotations over a clip's time.</summary>
public sealed class RotationCurve : Curve<Quaternion>
{
    public RotationCurve(params ReadOnlySpan<Key<Quaternion>> keys)
        : base(keys)
    {
        for (var i = 0; i < Values.Length; i++)
        {
            var q = Quaternion.Normalize(Values[i]);
            // Neighbouring keys on the same hemisphere, so the curve takes the short way round.
            Values[i] = i > 0 && Quaternion.Dot(Values[i - 1], q) < 0 ? -q : q;
        }
    }

    private protected override Quaternion Mix(Quaternion a, float wa, Quaternion b, float wb, Quaternion c, float wc, Quaternion d, float wd)
    {
        var mixed = Aligned(a, b) * wa + b * wb + Aligned(c, b) * wc + Aligned(d, b) * wd;
        return mixed.LengthSquared() > 1e-12f ? Quaternion.Normalize(mixed) : b;
    }

    static Quaternion Aligned(Quaternion q, Quaternion reference) => Quaternion.Dot(q, reference) < 0 ? -q : q;
}
