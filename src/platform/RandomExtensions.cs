namespace Merrowin.Platform;

public static class RandomExtensions
{
    /// <summary>
    /// A value in [0, 1]: the generator's double rounded to a float, which may round up to 1. .NET's own
    /// <c>NextSingle</c> draws its float another way on an unseeded generator, so it is not used for seeded shapes.
    /// </summary>
    public static float NextFloat(this Random random) => (float)random.NextDouble();
}
