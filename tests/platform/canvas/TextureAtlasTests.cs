/*
 * Packs small pictures into a TextureAtlas and checks the returned texture coordinates, the rows
 * kept and the bytes written.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;

namespace Merrowin.Platform.Tests.Canvas;

public sealed class TextureAtlasTests
{
    [Fact]
    public void Keeps_only_the_rows_its_shelves_reached_and_places_pictures_in_the_whole_texture()
    {
        var atlas = new TextureAtlas(64, 1024, 1);
        var first = atlas.Add(10, 4, Enumerable.Repeat((byte)7, 40).ToArray());
        var second = atlas.Add(60, 3, Enumerable.Repeat((byte)9, 180).ToArray());

        // The second picture is too wide for the first shelf, so it opens another below it, gap included.
        Assert.Equal(new Vector4(2 / 64f, 6 / 1024f, 12 / 64f, 2 / 1024f), first);
        // With a gap of 2, the first shelf's picture ends at row 6, so this one takes rows 8 to 11
        // and 13 rows are used. Coordinates still divide by the full 1024.
        Assert.Equal(new Vector4(2 / 64f, 11 / 1024f, 62 / 64f, 8 / 1024f), second);
        Assert.Equal(13, atlas.UsedHeight);
        Assert.Equal(13 * 64, atlas.Pixels.Length);
        Assert.Equal(7, atlas.Pixels[2 * 64 + 2]);
        Assert.Equal(9, atlas.Pixels[10 * 64 + 61]);
        Assert.Equal(0, atlas.Pixels[12 * 64 + 2]);
    }

    [Fact]
    public void A_full_atlas_refuses_more_pictures()
    {
        var atlas = new TextureAtlas(16, 16, 4);
        // 12 plus a gap of 2 on both sides fills all 16 pixels.
        atlas.Add(12, 12, new byte[12 * 12 * 4]);

        Assert.Throws<InvalidOperationException>(() => atlas.Add(4, 4, new byte[4 * 4 * 4]));
        Assert.Equal(16, atlas.UsedHeight);
    }
}
