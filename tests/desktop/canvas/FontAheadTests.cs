using Merrowin.Platform.Canvas;

namespace Tavrin.Tests.Canvas;

/// <summary>Glyphs rendered ahead on a worker are the glyphs a font renders when first asked.</summary>
public sealed class FontAheadTests
{
    static readonly byte[] Face = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "OpenSans-ExtraBold.ttf"));

    [Fact]
    public async Task A_glyph_rendered_ahead_lands_in_the_atlas_as_one_rendered_when_asked_and_other_characters_still_render()
    {
        var (aheadAtlas, onDemandAtlas) = (new TextureAtlas(512, 512, 1), new TextureAtlas(512, 512, 1));
        var ahead = new Font("ahead", Face, aheadAtlas);
        var onDemand = new Font("on demand", Face, onDemandAtlas, renderAhead: false);
        await ahead.Ahead.WaitAsync(TimeSpan.FromSeconds(30));

        // In the same order on both, so the atlases fill alike: letters, a space, and a character never rendered ahead.
        foreach (var c in "Level 7 é!")
            Assert.Equal(onDemand[c], ahead[c]);

        Assert.True(ahead['é'].Size.X > 0);
        Assert.Equal(onDemandAtlas.UsedHeight, aheadAtlas.UsedHeight);
        Assert.True(onDemandAtlas.Pixels.SequenceEqual(aheadAtlas.Pixels));
    }
}
