namespace Merrowin.Platform.Canvas;

/// <summary>
/// Packs pictures into one texture in shelves. Only the rows the shelves have reached are kept: <see cref="Pixels"/>
/// holds <see cref="UsedHeight"/> rows and grows as shelves are opened, so a texture that is mostly empty costs
/// only its filled part. The renderer uploads those rows again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class TextureAtlas(int width, int height, int bytesPerPixel)
{
    const int Gap = 2;
    int shelfX = Gap;
    int shelfY = Gap;
    int shelfHeight;

    public int Width => width;

    public int Height => height;

    public int BytesPerPixel => bytesPerPixel;

    byte[] pixels = [];

    /// <summary>The top <see cref="UsedHeight"/> rows of the texture; the rows below are empty.</summary>
    public ReadOnlySpan<byte> Pixels => pixels.AsSpan(0, UsedHeight * width * bytesPerPixel);

    public int UsedHeight { get; private set; }

    public int Version { get; private set; }

    /// <summary>Copies rows (top row first) into a free place; returns its (u0, v0, u1, v1) with v0 at the bottom row.</summary>
    public System.Numerics.Vector4 Add(int w, int h, ReadOnlySpan<byte> rows)
    {
        if (shelfX + w + Gap > width)
        {
            shelfX = Gap;
            shelfY += shelfHeight + Gap;
            shelfHeight = 0;
        }
        if (w + 2 * Gap > width || shelfY + h + Gap > height)
            throw new InvalidOperationException($"The {width} × {height} atlas has no room for {w} × {h} more pixels");
        var x = shelfX;
        var y = shelfY;
        Reach(Math.Min(height, y + h + Gap));
        for (var row = 0; row < h; row++)
            rows.Slice(row * w * bytesPerPixel, w * bytesPerPixel).CopyTo(pixels.AsSpan(((y + row) * width + x) * bytesPerPixel));
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);
        Version++;
        // Texture rows go downward from the top of the picture, so the picture's bottom is its last row.
        return new System.Numerics.Vector4(x / (float)width, (y + h) / (float)height, (x + w) / (float)width, y / (float)height);
    }

    void Reach(int rows)
    {
        UsedHeight = Math.Max(UsedHeight, rows);
        if (UsedHeight * width * bytesPerPixel <= pixels.Length)
            return;
        // Room is taken a quarter of the texture first, then in doublings, so an atlas seldom grows (each growth is
        // a large copy) and a mostly empty one still costs a fraction of the whole.
        var capacity = Math.Min(height, Math.Max(UsedHeight, Math.Max(height / 4, pixels.Length / (width * bytesPerPixel) * 2)));
        Array.Resize(ref pixels, capacity * width * bytesPerPixel);
    }
}
