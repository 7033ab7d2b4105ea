/*
 * Gathers shrunken RGBA pictures through Add and lays them out as one PNG in Write. Write first
 * gives every picture its place, which settles the number of rows and so the page's height, then
 * copies the pixels and draws the names. The cell size comes from the picture size given to the
 * constructor. Without the font file beside the program the page is still written, only without
 * names.
 */
using Merrowin.Platform.Canvas;
using Tavrin.Graphics;

namespace Tavrin.Playtest;

/// <summary>
/// Every picture of a run as a labelled thumbnail on one page, in the order taken: a single picture fills a cell,
/// a strip of frames as many cells side by side, wrapping to the next row when it does not fit.
/// </summary>
sealed class ContactSheet
{
    const int Columns = 10;
    const int Shrink = 4;
    const int Gap = 6;
    const int LabelHeight = 20;
    const float LabelSize = 15;
    static readonly byte[] Paper = [34, 36, 44, 255];

    readonly int cellWidth;
    readonly int cellHeight;
    /// <summary>
    /// Holds the thumbnails with their shrunken sizes, not the full pictures.
    /// </summary>
    readonly List<(string Name, byte[] Pixels, int Width, int Height)> pictures = [];
    readonly Font? font;
    readonly TextureAtlas atlas = new(1024, 1024, 1);

    public ContactSheet(int pictureWidth, int pictureHeight)
    {
        // A 540 by 960 picture gives cells of 135 by 240. Both sides must be at least 4 pixels,
        // since Add and Write divide by the cell's sides.
        cellWidth = pictureWidth / Shrink;
        cellHeight = pictureHeight / Shrink;
        var face = Path.Combine(AppContext.BaseDirectory, "Fonts", "OpenSans-Bold.ttf");
        if (File.Exists(face))
            font = new Font("OpenSans-Bold", File.ReadAllBytes(face), atlas);
    }

    /// <summary>Adds a picture, shrunk by more than the usual share when it is taller than a cell would hold.</summary>
    public void Add(string name, byte[] rgba, int width, int height)
    {
        // Rounds up, so that the result fits the cell's height: with cells 240 high, a height of
        // 960 gives 4 and 1920 gives 8.
        var shrink = Math.Max(Shrink, (height + cellHeight - 1) / cellHeight);
        pictures.Add((name, Thumbnail(rgba, width, height, shrink), width / shrink, height / shrink));
    }

    public void Write(string path)
    {
        var places = new List<(int X, int Y)>();
        int column = 0, row = 0;
        foreach (var picture in pictures)
        {
            // Rounds up to whole cells, so six frames of 135 pixels in one strip take 810 / 135 =
            // 6.
            var span = Math.Min(Columns, (picture.Width + cellWidth - 1) / cellWidth);
            if (column + span > Columns)
            {
                column = 0;
                row++;
            }
            places.Add((Gap + column * (cellWidth + Gap), Gap + row * (cellHeight + LabelHeight + Gap)));
            column += span;
        }
        var width = Gap + Columns * (cellWidth + Gap);
        // The row variable is the index of the last row, hence the one added; an empty sheet still
        // gets one row.
        var height = Gap + (row + 1) * (cellHeight + LabelHeight + Gap);
        var sheet = new byte[width * height * 4];
        for (var i = 0; i < sheet.Length; i += 4)
            Paper.CopyTo(sheet, i);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (name, pixels, w, h) = pictures[i];
            var (x, y) = places[i];
            // Cuts a picture wider than the page at the right margin; its rows would otherwise run
            // on into the next line of pixels. The copy below still steps through the source by
            // the uncut width.
            w = Math.Min(w, width - Gap - x);
            for (var r = 0; r < h; r++)
                Array.Copy(pixels, r * (pictures[i].Width * 4), sheet, ((y + r) * width + x) * 4, w * 4);
            Label(sheet, width, name, x + 2, y + h + LabelHeight - 5);
        }
        PngWriter.Write(path, sheet, width, height);
    }

    /// <summary>The picture shrunk by averaging each square of pixels.</summary>
    static byte[] Thumbnail(byte[] rgba, int width, int height, int shrink)
    {
        // Whole squares only: at a shrink of 4, a width of 542 gives 135 and the last two columns
        // are dropped.
        int w = width / shrink, h = height / shrink;
        var small = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < shrink; dy++)
                    {
                        for (var dx = 0; dx < shrink; dx++)
                            sum += rgba[(((y * shrink) + dy) * width + x * shrink + dx) * 4 + c];
                    }
                    small[(y * w + x) * 4 + c] = (byte)(sum / (shrink * shrink));
                }
            }
        }
        return small;
    }

    /// <summary>Writes the name in white with a dark edge, its baseline at <paramref name="baseline"/>, from the glyphs' distance fields.</summary>
    void Label(byte[] sheet, int width, string name, int left, int baseline)
    {
        if (font is null)
            return;
        var scale = LabelSize / Font.BaseSize;
        var pen = (float)left;
        foreach (var ch in name)
        {
            var glyph = font[ch];
            var x0 = (int)(glyph.Uv.X * atlas.Width);
            var y0 = (int)(glyph.Uv.W * atlas.Height);
            int gw = (int)glyph.Size.X, gh = (int)glyph.Size.Y;
            // Glyph offsets count upwards from the baseline while the sheet's rows count
            // downwards, hence the subtraction.
            var top = baseline - (glyph.Offset.Y + glyph.Size.Y) * scale;
            var right = (int)MathF.Ceiling(glyph.Size.X * scale);
            var down = (int)MathF.Ceiling(glyph.Size.Y * scale);
            for (var py = 0; py < down; py++)
            {
                for (var px = 0; px < right; px++)
                {
                    // Takes the nearest texel, clamped to the glyph's own box so that its
                    // neighbours in the atlas are not drawn.
                    var sx = Math.Clamp((int)(px / scale), 0, gw - 1);
                    var sy = Math.Clamp((int)(py / scale), 0, gh - 1);
                    var distance = atlas.Pixels[(y0 + sy) * atlas.Width + x0 + sx];
                    // The dark edge fades in from 70 to 100 and the white fill from 120 to 136, so
                    // a distance of 110 is plain edge and 128 is half white.
                    var edge = Math.Clamp((distance - 70) / 30f, 0, 1);
                    var fill = Math.Clamp((distance - 120) / 16f, 0, 1);
                    if (edge <= 0)
                        continue;
                    int tx = (int)(pen + glyph.Offset.X * scale) + px, ty = (int)top + py;
                    // Skips pixels outside the sheet; a long name would otherwise wrap round to
                    // the left side.
                    if (tx < 0 || tx >= width || ty < 0 || ty * width + tx >= sheet.Length / 4)
                        continue;
                    var at = (ty * width + tx) * 4;
                    // Only the colours are blended, leaving alpha as it was. On paper of 34 a
                    // distance of 128 gives 10 under the fill, then 10 * 0.5 + 255 * 0.5, stored
                    // as 132.
                    for (var c = 0; c < 3; c++)
                    {
                        var under = sheet[at + c] * (1 - edge) + 10 * edge;
                        sheet[at + c] = (byte)(under * (1 - fill) + 255 * fill);
                    }
                }
            }
            pen += glyph.Advance * scale;
        }
    }
}
