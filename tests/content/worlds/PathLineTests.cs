using System.Numerics;
using Vorlyn.Tavrin.Content.Worlds;

namespace Vorlyn.Tavrin.Content.Tests.Worlds;

/// <summary>The distance to a path skips far runs of segments, and must still find the one a plain search finds.</summary>
public sealed class PathLineTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(120)]
    public void The_distance_is_that_of_the_nearest_segment_the_ends_reaching_on(int count)
    {
        // A winding path that doubles back near itself, so a skipped run is often nearly as close as the nearest.
        var points = Enumerable.Range(0, count).Select(i => new Vector2(MathF.Sin(i * 0.15f) * 12, i * 0.8f - MathF.Cos(i * 0.05f) * 20)).ToList();
        var line = new PathLine(points);
        var random = new Random(3);
        for (var n = 0; n < 2000; n++)
        {
            var p = new Vector2(random.NextSingle() * 160 - 80, random.NextSingle() * 260 - 130);
            Assert.Equal(Plain(points, p), line.Distance(p));
        }
    }

    static float Plain(List<Vector2> line, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared < 1e-9f ? 0f : Vector2.Dot(p - a, ab) / lengthSquared;
            if (!(i == 0 && t < 0) && !(i + 2 == line.Count && t > 1))
                t = Math.Clamp(t, 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }
        return MathF.Sqrt(best);
    }
}
