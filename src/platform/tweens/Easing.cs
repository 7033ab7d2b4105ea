/*
 * Turns a tween's linear progress into a curved one with a single switch over the ease. Evaluate
 * first settles both ends, so the formulas run only for progress strictly between 0 and 1. Most
 * ease-out curves are the ease-in turned round, 1 - f(1 - t), and the in-out ones join a half-size
 * copy of each at 0.5. Nothing is stored between calls, and an ease the switch does not list runs
 * linearly.
 */
namespace Merrowin.Platform.Tweens;

/// <summary>
/// The easing functions: each maps progress in [0, 1] to a shaped progress that is 0 at 0 and 1 at 1. Back and
/// elastic overshoot in between.
/// </summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2;

    /// <summary>The ease used when a tween names none.</summary>
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negation so that NaN also gives 0. The exact ends matter: the InExpo
        // formula alone would give 2^-10, about 0.001, at 0.
        if (!(t > 0))
            return 0;
        if (t >= 1)
            return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Cube(1 - t),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1 - Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1 - Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (-2 * t + 2) * (-2 * t + 2)) + 1) / 2,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1 - InBack(1 - t),
            Ease.InOutBack => t < 0.5f ? InBackOf(2 * t, BackOvershoot * 1.525f) / 2 : 1 - InBackOf(2 - 2 * t, BackOvershoot * 1.525f) / 2,
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
            Ease.OutElastic => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f))) / 2
                : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f)) / 2 + 1,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// The halves meet at 0.5. With power 2, 0.25 gives 0.5² / 2 = 0.125 and 0.75 gives 1 - 0.125 =
    /// 0.875.
    /// </summary>
    static float InOut(float t, int power) => t < 0.5f ? Pow(2 * t, power) / 2 : 1 - Pow(2 - 2 * t, power) / 2;

    static float InBack(float t) => InBackOf(t, BackOvershoot);

    /// <summary>
    /// Negative while t is below s / (s + 1), yet 1 at t = 1 for any s. With BackOvershoot the
    /// lowest value is about -0.1, near t = 0.42.
    /// </summary>
    static float InBackOf(float t, float s) => t * t * ((s + 1) * t - s);

    static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment runs before the last t is read, so both factors use the shifted value;
        // swapping them would break the square.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    static float Cube(float x) => x * x * x;

    static float Pow(float x, int power)
    {
        // Starting from x makes any power below 2 return x itself.
        var result = x;
        for (var i = 1; i < power; i++)
            result *= x;
        return result;
    }
}
