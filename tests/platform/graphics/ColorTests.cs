/*
 * Checks that colour text, as hex or a name, gives the same channels through TryParse and FromHex,
 * that other text fails in both, and that packing clamps and rounds.
 */
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Tests.Graphics;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("2B2140", 43, 33, 64, 255)]
    [InlineData("#FFFFFF80", 255, 255, 255, 128)]
    [InlineData("  #00FF00 ", 0, 255, 0, 255)]
    [InlineData("Red", 255, 0, 0, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    public void Hex_colours_and_named_ones_read_alike_for_models_and_rich_text(string text, int r, int g, int b, int a)
    {
        var expected = new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        Assert.True(Color.TryParse(text, out var parsed));
        Assert.Equal(expected.ToRgba32(), parsed.ToRgba32());
        Assert.Equal(parsed, Color.FromHex(text));
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    [InlineData("navy")]
    public void Anything_else_is_refused(string text)
    {
        Assert.False(Color.TryParse(text, out _));
        Assert.Throws<FormatException>(() => Color.FromHex(text));
    }

    [Fact]
    public void Packing_clamps_glow_and_rounds_each_channel_to_a_byte()
    {
        // Red sits in the lowest byte and alpha in the highest: 2 clamps to 0xFF, -1 to 0, 0.5 *
        // 255 = 127.5 rounds up to 0x80, and the omitted alpha counts as 1.
        Assert.Equal(0xFF80_00FFu, new Color(2, -1, 0.5f).ToRgba32());
        Assert.Equal(0x8000_0000u, new Color(0, 0, 0, 0.5f).ToRgba32());
    }
}
