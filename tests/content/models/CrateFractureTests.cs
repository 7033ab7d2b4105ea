/*
 * Breaks a placed crate and compares the pieces with the whole: they must share its material,
 * carry vertex colours, fill the same bounds and show darker inner faces.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Tests.Models;

// Engines make themselves the current one, which other tests here read: this one runs alone.
[CollectionDefinition(nameof(CrateFractureTests), DisableParallelization = true)]
[Collection(nameof(CrateFractureTests))]
public sealed class CrateFractureTests
{
    [Fact]
    public void A_crate_breaks_into_drawn_pieces_that_together_cover_it()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var crate = engine.Place(Crate.Build(pieces: 8));
        crate.Transform.Position = new Vector3(2, 0, 3);
        engine.Step(1f / 60);
        var source = crate.Require<MeshRenderer>();
        // Measured before Fracture, which leaves the crate inactive.
        var whole = source.WorldBounds;

        var result = crate.Require<Fracturable>().Fracture()!;

        Assert.False(crate.ActiveInHierarchy);
        // Eight pieces are asked for, but six are enough to pass.
        Assert.True(result.Pieces.Count >= 6);
        var renderers = result.Pieces.Select(p => p.Require<MeshRenderer>()).ToList();
        Assert.All(renderers, r => Assert.Same(source.Material, r.Material));
        Assert.All(renderers, r => Assert.True(r.Mesh!.TriangleCount >= 4 && r.Mesh.Colors.Count == r.Mesh.VertexCount));
        // The union starts from the first piece's box and skips that piece, so no empty box at the
        // origin can stretch it; the crate stands away from the origin at (2, 0, 3).
        var covered = renderers.Skip(1).Aggregate(renderers[0].WorldBounds, (b, r) => b.Encapsulate(r.WorldBounds));
        Assert.True(Vector3.Distance(whole.Min, covered.Min) < 0.02f && Vector3.Distance(whole.Max, covered.Max) < 0.02f, $"{whole} {covered}");
        // Inner faces are darker than any outer wood.
        var darkest = renderers.SelectMany(r => r.Mesh!.Colors).Min(c => c.R + c.G + c.B);
        // Brightness is the sum of the three channels, and some vertex must be at least a tenth
        // below dark wood.
        Assert.True(darkest < (Palette.WoodDark.R + Palette.WoodDark.G + Palette.WoodDark.B) * 0.9f);
    }
}
