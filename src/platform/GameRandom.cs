using System.Numerics;

namespace Merrowin.Platform;

/// <summary>The engine's seeded generator: one seed gives one sequence.</summary>
public sealed class GameRandom(int seed)
{
#pragma warning disable RS0030 // This is the engine's one generator, seeded by the run.
    readonly Random random = new(seed);
#pragma warning restore RS0030

    public int Seed { get; } = seed;

    /// <summary>How many values have been drawn: two runs of one seed that draw alike have drawn as many.</summary>
    public long Draws { get; private set; }

    /// <summary>A value in [0, 1].</summary>
    public float Value => Next();

    /// <summary>A value in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [min, maxExclusive); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        Draws++;
        return random.Next(min, maxExclusive);
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(1 - z * z);
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    float Next()
    {
        Draws++;
        return random.NextFloat();
    }
}
