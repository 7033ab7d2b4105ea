/*
 * Pins down when a vector counts as having no direction, for two and three dimensions alike:
 * NormalizedOrZero then gives zero and NormalizedOr its fallback.
 */
using System.Numerics;

namespace Merrowin.Platform.Tests;

public sealed class DirectionsTests
{
    /// <summary>
    /// Rows sit on both sides of the default limit: length 2e-5 still has a direction, 1e-5 has
    /// none. The row with two parts of 6e-6 has length about 8.5e-6, so it is the length that
    /// decides and not the sum.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, -4f, 0.6f, 0f, -0.8f)]
    [InlineData(0f, 0f, 2e-5f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 1e-5f, 0f, 0f, 0f)]
    [InlineData(6e-6f, 0f, -6e-6f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_direction_no_longer_than_the_tolerance_is_none(float x, float y, float z, float ex, float ey, float ez)
    {
        var expected = new Vector3(ex, ey, ez);
        Assert.Equal(expected, new Vector3(x, y, z).NormalizedOrZero(), new NearComparer());
        // Y is zero in these rows, so dropping it leaves the length unchanged.
        Assert.Equal(new Vector2(ex, ez), new Vector2(x, z).NormalizedOrZero(), new NearComparer());
        Assert.Equal(expected == Vector3.Zero ? Vector3.UnitY : expected, new Vector3(x, y, z).NormalizedOr(Vector3.UnitY), new NearComparer());
    }

    [Fact]
    public void A_wider_tolerance_turns_longer_vectors_into_the_fallback()
    {
        // Its length lies between the default tolerance and the 1e-3 passed below.
        var v = new Vector3(0, 5e-4f, 0);
        Assert.Equal(Vector3.UnitY, v.NormalizedOrZero());
        Assert.Equal(Vector3.Zero, v.NormalizedOrZero(1e-3f));
        Assert.Equal(-Vector2.UnitX, new Vector2(0, 5e-4f).NormalizedOr(-Vector2.UnitX, 1e-3f));
    }

    sealed class NearComparer : IEqualityComparer<Vector3>, IEqualityComparer<Vector2>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-6f;

        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-6f;

        /// <summary>
        /// Vectors that compare as near must share a hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;

        public int GetHashCode(Vector2 v) => 0;
    }
}
