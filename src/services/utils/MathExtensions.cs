using Merrowin.Platform;

namespace Merrowin.Utils.Extensions;

public static class MathExtensions
{
    /// <summary>The value moved at random within ±amount/2 of itself (amount clamped to [0, 1]), on the engine's generator.</summary>
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    public static float Randomize(this float value, float amount) => value.Randomize(amount, Engine.Current.Random);
#pragma warning restore RS0030

    /// <summary>The value moved at random within ±amount/2 of itself (amount clamped to [0, 1]), on <paramref name="random"/>.</summary>
    public static float Randomize(this float value, float amount, GameRandom random)
    {
        var a = Math.Clamp(amount, 0, 1);
        return value * (1 - a * 0.5f) + a * random.Value * value;
    }

    public static int CeilTo(this float value, float step) => (int)(MathF.Ceiling(value / step) * step);

    /// <summary>Whether the number is odd, negative ones included.</summary>
    public static bool IsOdd(this int value) => value % 2 != 0;
}
