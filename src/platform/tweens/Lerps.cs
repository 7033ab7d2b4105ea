using System.Numerics;

namespace Merrowin.Platform.Tweens;

/// <summary>The lerps and sums of the built-in tween types.</summary>
public static class Lerps
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;

    public static readonly Func<float, float, float> Add = (a, b) => a + b;

    /// <summary>A relative rotation turns by the end after the start.</summary>
    public static readonly Func<Quaternion, Quaternion, Quaternion> Then = (a, b) => Quaternion.Normalize(b * a);
}
