/*
 * Checks that BezierPath measures by distance along the curve, not by the curve's own parameter.
 * Paths come either from Through, which takes the points to pass, or from Circle, which gives the
 * control points itself. The expected values follow from plain geometry, such as a straight line
 * or a circle's circumference, and are compared within tolerances because the length and the
 * circle are approximations. The last test checks that queries do not allocate.
 */
using System.Numerics;
using Merrowin.Platform.Paths;

namespace Merrowin.Platform.Tests.Paths;

public class BezierPathTests
{
    const float Radius = 5;

    /// <summary>A circle of four quarter arcs in the xz plane, each with the classic handle length.</summary>
    static BezierPath Circle()
    {
        // About 2.76 for a radius of 5. Each row below is an anchor and the two handles after it;
        // closing the path joins the last handle to the first anchor.
        const float k = 0.5522847f * Radius;
        return new BezierPath(
        [
            new(Radius, 0, 0), new(Radius, 0, k), new(k, 0, Radius),
            new(0, 0, Radius), new(-k, 0, Radius), new(-Radius, 0, k),
            new(-Radius, 0, 0), new(-Radius, 0, -k), new(-k, 0, -Radius),
            new(0, 0, -Radius), new(k, 0, -Radius), new(Radius, 0, -k),
        ], closed: true);
    }

    [Fact]
    public void StraightPathThroughUnevenPointsIsMeasuredEvenly()
    {
        // The gaps are 1, 6 and 3, so an even step in the curve's parameter would not be an even
        // step in distance.
        var path = BezierPath.Through([Vector3.Zero, new(0, 0, 1), new(0, 0, 7), new(0, 0, 10)]);
        Assert.Equal(10, path.Length, 3);
        foreach (var d in new[] { 0f, 0.5f, 2.5f, 6.8f, 10f })
        {
            var p = path.GetPointAtDistance(d);
            Assert.Equal(d, p.Z, 2);
            Assert.Equal(0, p.X, 5);
            Assert.Equal(Vector3.UnitZ, path.GetDirectionAtDistance(d));
        }
    }

    /// <summary>
    /// The path is 10 long. At 14 it is 4 past the end: Stop stays at 10, Loop goes on from the
    /// start to 4, and Reverse comes back to 10 - 4 = 6.
    /// </summary>
    [Theory]
    [InlineData(-3, EndOfPath.Stop, 0)]
    [InlineData(14, EndOfPath.Stop, 10)]
    [InlineData(14, EndOfPath.Loop, 4)]
    [InlineData(14, EndOfPath.Reverse, 6)]
    public void DistancesPastTheEndsFollowTheRule(float distance, EndOfPath rule, float z)
    {
        var path = BezierPath.Through([Vector3.Zero, new(0, 0, 10)]);
        Assert.Equal(z, path.GetPointAtDistance(distance, rule).Z, 3);
    }

    [Fact]
    public void CircleHasItsCircumferenceAndEveryPointLiesOnIt()
    {
        var path = Circle();
        Assert.Equal(2 * MathF.PI * Radius, path.Length, 1);
        for (var d = 0f; d < path.Length; d += 0.37f)
        {
            var p = path.GetPointAtDistance(d);
            Assert.Equal(Radius, p.Length(), 2);
            // A circle's direction is at right angles to its radius, so the dot product is zero.
            Assert.Equal(0, Vector3.Dot(path.GetDirectionAtDistance(d), Vector3.Normalize(p)), 2);
        }
        var quarter = path.GetPointAtDistance(path.Length / 4);
        Assert.Equal(new Vector3(0, 0, Radius), quarter, new VectorTolerance(0.02f));
    }

    [Fact]
    public void ClosestDistanceFindsTheNearestPlaceAlongThePath()
    {
        var circle = Circle();
        var eighth = circle.Length / 8;
        // This lies at 45 degrees, about 28 from the centre, so the nearest place is an eighth of
        // the way round.
        var nearEighth = new Vector3(1, 0, 1) * 20;
        Assert.Equal(eighth, circle.GetClosestDistanceAlongPath(nearEighth), 1);

        var bend = BezierPath.Through([Vector3.Zero, new(0, 0, 10), new(10, 0, 10)]);
        // Points before the start or beyond the end give the path's own ends, 0 and Length.
        Assert.Equal(0, bend.GetClosestDistanceAlongPath(new Vector3(-3, 2, -4)), 3);
        Assert.Equal(bend.Length, bend.GetClosestDistanceAlongPath(new Vector3(30, 0, 10)), 3);
        var inside = new Vector3(3, 0, 5);
        var d = bend.GetClosestDistanceAlongPath(inside);
        var gap = inside - bend.GetPointAtDistance(d);
        // At a nearest place inside the path the gap is square to the direction. That also holds
        // at a farthest place, so the checks 0.2 to either side rule that out.
        Assert.Equal(0, Vector3.Dot(gap, bend.GetDirectionAtDistance(d)), 2);
        Assert.True(gap.Length() < Vector3.Distance(inside, bend.GetPointAtDistance(d + 0.2f)));
        Assert.True(gap.Length() < Vector3.Distance(inside, bend.GetPointAtDistance(d - 0.2f)));
    }

    [Fact]
    public void SmoothPathPassesThroughItsPointsWithoutKinks()
    {
        Vector3[] stops = [Vector3.Zero, new(2, 0, 6), new(-1, 0, 12), new(0, 0, 20)];
        var path = BezierPath.Through(stops);
        foreach (var stop in stops)
            Assert.Equal(0, Vector3.Distance(stop, path.GetClosestPoint(stop)), 2);
        var step = path.Length / 200;
        // Starts one step in and stops one short, so that d - step and d + step stay on the path.
        for (var d = step; d < path.Length - step; d += step)
        {
            var turn = Vector3.Dot(path.GetDirectionAtDistance(d - step), path.GetDirectionAtDistance(d + step));
            // 0.95 allows a turn of about 18 degrees over a hundredth of the path.
            Assert.True(turn > 0.95f, $"a kink at {d}");
        }
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        var path = Circle();
        // Called once before the counter is read, so that allocations made only on first use are
        // not counted.
        path.GetPointAtDistance(1);
        path.GetClosestDistanceAlongPath(Vector3.One);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = Vector3.Zero;
        // The distances run to 99, well past the circumference of about 31, so queries beyond the
        // end are covered too.
        for (var i = 0; i < 100; i++)
            sum += path.GetPointAtDistance(i) + path.GetDirectionAtDistance(i) + new Vector3(path.GetClosestDistanceAlongPath(sum));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearness within a tolerance gives no usable hash, so one constant keeps equal vectors on
        /// equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
