using System.Numerics;

namespace Merrowin.Platform.Paths;

/// <summary>
/// A chain of cubic Bezier segments through anchors, queried by distance along it. An arc-length table made once
/// maps distance to the curve's parameter, so queries allocate nothing. Points are in the path's own space.
/// </summary>
public sealed class BezierPath
{
    /// <summary>Samples per segment of the arc-length table.</summary>
    const int Samples = 48;

    readonly Vector3[] points;
    readonly float[] distances;
    readonly Vector3[] samples;

    /// <summary>
    /// A path from its control points: anchor, handle, handle, anchor, handle, handle, anchor... A closed path
    /// adds a segment from the last anchor back to the first, whose two handles end the list.
    /// </summary>
    public BezierPath(IReadOnlyList<Vector3> controlPoints, bool closed = false)
    {
        var count = controlPoints.Count;
        if (count < 4 || (closed ? count % 3 != 0 : count % 3 != 1))
            throw new ArgumentException($"A {(closed ? "closed" : "open")} path needs {(closed ? "3n" : "3n + 1")} control points (at least 4), not {count}", nameof(controlPoints));
        foreach (var p in controlPoints)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException("A path's points must be finite", nameof(controlPoints));
        }
        points = closed ? [.. controlPoints, controlPoints[0]] : [.. controlPoints];
        IsClosed = closed;
        SegmentCount = (points.Length - 1) / 3;
        distances = new float[SegmentCount * Samples + 1];
        samples = new Vector3[distances.Length];
        BuildTable();
    }

    public bool IsClosed { get; }

    public int SegmentCount { get; }

    public float Length => distances[^1];

    /// <summary>
    /// A smooth path through the given points: each anchor's handles lie along the line from its neighbour before
    /// to its neighbour after, a third of the way to each. Two points give a straight line.
    /// </summary>
    public static BezierPath Through(IReadOnlyList<Vector3> anchors, bool closed = false, float handleShare = 1f / 3)
    {
        var n = anchors.Count;
        if (n < 2)
            throw new ArgumentException("A path needs at least two points", nameof(anchors));
        var control = new List<Vector3>(n * 3 + 1);
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = anchors[i];
            var b = anchors[(i + 1) % n];
            control.Add(a);
            control.Add(a + Tangent(anchors, i, closed) * Vector3.Distance(a, b) * handleShare);
            control.Add(b - Tangent(anchors, (i + 1) % n, closed) * Vector3.Distance(a, b) * handleShare);
        }
        if (!closed)
            control.Add(anchors[n - 1]);
        return new BezierPath(control, closed);
    }

    /// <summary>The point at a parameter: segment index plus the fraction within it.</summary>
    public Vector3 Evaluate(float t)
    {
        Split(t, out var segment, out var u);
        var i = segment * 3;
        var v = 1 - u;
        return v * v * v * points[i] + 3 * v * v * u * points[i + 1] + 3 * v * u * u * points[i + 2] + u * u * u * points[i + 3];
    }

    /// <summary>The curve's derivative at a parameter: its direction times its speed.</summary>
    public Vector3 Derivative(float t)
    {
        Split(t, out var segment, out var u);
        var i = segment * 3;
        var v = 1 - u;
        return 3 * v * v * (points[i + 1] - points[i]) + 6 * v * u * (points[i + 2] - points[i + 1]) + 3 * u * u * (points[i + 3] - points[i + 2]);
    }

    public Vector3 GetPointAtDistance(float distance, EndOfPath end = EndOfPath.Stop) => Evaluate(ParameterAt(distance, end));

    /// <summary>The unit direction of travel at a distance; a reversing query still gives the path's direction.</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPath end = EndOfPath.Stop)
    {
        var t = ParameterAt(distance, end);
        var along = Derivative(t).NormalizedOrZero(1e-6f);
        if (along != Vector3.Zero)
            return along;
        // A handle sitting on its anchor gives no derivative there: look a little further along.
        var ahead = Evaluate(Math.Min(t + 1e-3f, SegmentCount)) - Evaluate(Math.Max(t - 1e-3f, 0));
        return ahead.NormalizedOr(Vector3.UnitZ, 1e-6f);
    }

    /// <summary>The distance along the path of the path's point nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistanceAlongPath(Vector3 point)
    {
        var best = float.MaxValue;
        var bestSample = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var gap = Vector3.DistanceSquared(point, samples[i]);
            if (gap < best)
            {
                best = gap;
                bestSample = i;
            }
        }
        // Narrow down on the curve itself between the neighbouring samples.
        var low = (float)Math.Max(bestSample - 1, 0) / Samples;
        var high = (float)Math.Min(bestSample + 1, samples.Length - 1) / Samples;
        for (var step = 0; step < 24; step++)
        {
            var a = low + (high - low) / 3;
            var b = high - (high - low) / 3;
            if (Vector3.DistanceSquared(point, Evaluate(a)) <= Vector3.DistanceSquared(point, Evaluate(b)))
                high = b;
            else
                low = a;
        }
        return DistanceAt((low + high) / 2);
    }

    /// <summary>The distance along the path at a curve parameter.</summary>
    public float DistanceAt(float t)
    {
        var scaled = Math.Clamp(float.IsFinite(t) ? t : 0, 0, SegmentCount) * Samples;
        var lower = Math.Min((int)scaled, distances.Length - 2);
        return distances[lower] + (distances[lower + 1] - distances[lower]) * (scaled - lower);
    }

    public Vector3 GetClosestPoint(Vector3 point) => GetPointAtDistance(GetClosestDistanceAlongPath(point));

    /// <summary>The curve parameter at a distance along the path.</summary>
    public float ParameterAt(float distance, EndOfPath end = EndOfPath.Stop)
    {
        var length = Length;
        if (!float.IsFinite(distance))
            distance = 0;
        if (length <= 0)
            return 0;
        distance = end switch
        {
            EndOfPath.Loop => Wrap(distance, length),
            EndOfPath.Reverse => PingPong(distance, length),
            _ => Math.Clamp(distance, 0, length),
        };
        var index = Array.BinarySearch(distances, distance);
        if (index >= 0)
            return (float)index / Samples;
        var upper = Math.Min(~index, distances.Length - 1);
        var lower = Math.Max(upper - 1, 0);
        var span = distances[upper] - distances[lower];
        var f = span <= 0 ? 0 : (distance - distances[lower]) / span;
        return (lower + f) / Samples;
    }

    void BuildTable()
    {
        samples[0] = points[0];
        var total = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            samples[i] = Evaluate((float)i / Samples);
            total += Vector3.Distance(samples[i - 1], samples[i]);
            distances[i] = total;
        }
    }

    void Split(float t, out int segment, out float u)
    {
        t = Math.Clamp(float.IsFinite(t) ? t : 0, 0, SegmentCount);
        segment = Math.Min((int)t, SegmentCount - 1);
        u = t - segment;
    }

    static Vector3 Tangent(IReadOnlyList<Vector3> anchors, int i, bool closed)
    {
        var n = anchors.Count;
        var hasPrevious = closed || i > 0;
        var hasNext = closed || i < n - 1;
        var toNext = hasNext ? Direction(anchors[i], anchors[(i + 1) % n]) : Vector3.Zero;
        var fromPrevious = hasPrevious ? Direction(anchors[(i - 1 + n) % n], anchors[i]) : Vector3.Zero;
        var tangent = toNext + fromPrevious;
        return tangent.NormalizedOr(toNext, 1e-6f);
    }

    static Vector3 Direction(Vector3 from, Vector3 to) => (to - from).NormalizedOrZero(1e-6f);

    static float Wrap(float value, float length)
    {
        var result = value % length;
        return result < 0 ? result + length : result;
    }

    static float PingPong(float value, float length)
    {
        var result = Wrap(value, 2 * length);
        return result > length ? 2 * length - result : result;
    }
}
