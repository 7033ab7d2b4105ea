using System.Numerics;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>
/// A path on the ground as a line of points, which goes on straight past both ends, and the distance to it. The
/// scenery and the ground ask for that distance tens of thousands of times an area, so the segments are kept in
/// runs with a bounding box each, and a run whose box is farther than the nearest segment found is skipped.
/// </summary>
sealed class PathLine
{
    const int Run = 8;

    readonly Vector2[] points;
    readonly (Vector2 Min, Vector2 Max)[] boxes;

    public PathLine(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A path line needs two points at least", nameof(points));
        this.points = [.. points];
        var segments = this.points.Length - 1;
        boxes = new (Vector2, Vector2)[(segments + Run - 1) / Run];
        for (var k = 0; k < boxes.Length; k++)
        {
            var (min, max) = (this.points[k * Run], this.points[k * Run]);
            for (var i = k * Run + 1; i <= Math.Min((k + 1) * Run, segments); i++)
                (min, max) = (Vector2.Min(min, this.points[i]), Vector2.Max(max, this.points[i]));
            boxes[k] = (min, max);
        }
    }

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The distance from <paramref name="p"/> to the nearest segment; the first and last reach on without end.</summary>
    public float Distance(Vector2 p)
    {
        // The run whose box is nearest goes first, so the bound that skips the others is tight from the start.
        var nearest = 0;
        var nearestBox = float.MaxValue;
        for (var k = 0; k < boxes.Length; k++)
        {
            var d = BoxDistanceSquared(p, boxes[k]);
            if (d < nearestBox)
                (nearest, nearestBox) = (k, d);
        }
        var best = RunDistanceSquared(p, nearest, float.MaxValue);
        for (var k = 0; k < boxes.Length; k++)
        {
            // The runs at the ends hold the segments that reach past their box. The margin keeps a segment whose
            // distance only rounding would put beyond the bound among those measured.
            if (k == nearest || (k > 0 && k < boxes.Length - 1 && BoxDistanceSquared(p, boxes[k]) > best * 1.001f + 1e-6f))
                continue;
            best = RunDistanceSquared(p, k, best);
        }
        return MathF.Sqrt(best);
    }

    float RunDistanceSquared(Vector2 p, int run, float best)
    {
        var last = points.Length - 2;
        for (var i = run * Run; i <= Math.Min((run + 1) * Run - 1, last); i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared < 1e-9f ? 0f : Vector2.Dot(p - a, ab) / lengthSquared;
            if (!(i == 0 && t < 0) && !(i == last && t > 1))
                t = Math.Clamp(t, 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }
        return best;
    }

    static float BoxDistanceSquared(Vector2 p, (Vector2 Min, Vector2 Max) box) =>
        Vector2.DistanceSquared(p, Vector2.Clamp(p, box.Min, box.Max));
}
