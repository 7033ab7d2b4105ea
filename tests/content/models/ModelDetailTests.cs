/*
 * Makes each named shape with three builders given the same number: one alone, one coarse, and a
 * full one created beside the coarse one. The triangle counts must match the table, the two full
 * builders must give equal positions, and the coarse bounds must stay within 0.1 of the full ones
 * at both corners.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Tests.Models;

/// <summary>A builder's detail is its own: a coarse one saves faces and keeps the shape's extent, a full one beside it keeps them all.</summary>
public sealed class ModelDetailTests
{
    /// <summary>
    /// The names are the keys the test's rows look up, and the expected counts hold only for these
    /// sizes and side counts. A closed cylinder fits four triangles a side: 9 sides make 36.
    /// </summary>
    static readonly Dictionary<string, Action<ModelBuilder>> Shapes = new()
    {
        ["bevelled box"] = b => b.BevelBox(Vector3.One, 0.1f, Color.White),
        ["cylinder"] = b => b.Cylinder(0.5f, 1f, 9, Color.White),
        ["square post"] = b => b.Cylinder(0.5f, 1f, 4, Color.White),
        ["ball"] = b => b.JitteredSphere(0.5f, Color.White),
        // An open shell: the coarse one has its inside too.
        ["collar"] = b => b.Lathe([new(0.3f, 0), new(0.35f, 0.1f)], 12, Color.White),
    };

    [Theory]
    [InlineData("bevelled box", 44, 12)]
    [InlineData("cylinder", 36, 24)]
    [InlineData("square post", 16, 16)]
    [InlineData("ball", 64, 36)]
    [InlineData("collar", 24, 32)]
    public void A_coarse_builder_makes_fewer_faces_of_the_same_extent_and_leaves_a_full_one_beside_it_whole(string shape, int full, int coarse)
    {
        var build = Shapes[shape];
        var alone = new ModelBuilder(7);
        build(alone);
        var rough = new ModelBuilder(7, ModelDetail.Coarse);
        // Created after the coarse builder and filled after it, so any detail leaking between
        // builders would show in its count or positions.
        var fine = new ModelBuilder(7);
        build(rough);
        build(fine);

        Assert.Equal((full, coarse), (fine.TriangleCount, rough.TriangleCount));
        var (seen, shadow) = (fine.ToMesh("Fine"), rough.ToMesh("Rough"));
        Assert.Equal(alone.ToMesh("Alone").Positions, seen.Positions);
        Assert.True(Vector3.Distance(seen.Bounds.Min, shadow.Bounds.Min) < 0.1f && Vector3.Distance(seen.Bounds.Max, shadow.Bounds.Max) < 0.1f,
            $"full {seen.Bounds.Min}..{seen.Bounds.Max}, coarse {shadow.Bounds.Min}..{shadow.Bounds.Max}");
    }
}
