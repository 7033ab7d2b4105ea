/*
 * Breaks styled characters into lines, then places a box for each visible glyph. Layout asks Lines
 * for the breaks, shrinks the size and breaks again if the block is too big, then walks down from
 * the top baseline adding glyphs to the caller's list. It returns the size it used, which callers
 * need for scaling anything tied to the glyphs. Measure uses the same line breaking without a
 * width limit.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// The order is relied on: Layout takes the column as the value modulo 3 and the row as the value
/// divided by 3. LowerCenter is 7, so column 1 and row 2.
/// </summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A glyph placed in a label's rectangle: its box, atlas corners and colour.</summary>
public readonly record struct PlacedGlyph(Rect Box, Vector4 Uv, Color Color);

/// <summary>
/// Lays styled text out in lines inside a rectangle: wrapping at spaces, aligning, shrinking to fit. Labels are
/// laid out every frame, so the lines go into a list kept for the thread instead of a new one each time.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Lines clears and returns this same list on each call, so a result must be used up before the
    /// next call on the thread. It is created on first use because a thread-static initialiser
    /// would run for one thread only.
    /// </summary>
    [ThreadStatic]
    static List<(int Start, int End, float Width)>? scratch;

    public static float Layout(FontLibrary fonts, IReadOnlyList<StyledChar> chars, FontWeight weight, float size, Rect rect, TextAlignment alignment,
        bool wrap, bool shrinkToFit, float lineSpacing, Color color, List<PlacedGlyph> output)
    {
        output.Clear();
        var regular = fonts[weight];
        if (regular is null || chars.Count == 0)
            return size;
        var lines = Lines(fonts, chars, weight, size, wrap ? rect.Width : float.PositiveInfinity);
        if (shrinkToFit)
        {
            var widest = Widest(lines);
            var height = Height(regular, lines.Count, size, lineSpacing);
            var fit = MathF.Min(widest > rect.Width ? rect.Width / widest : 1, height > rect.Height ? rect.Height / height : 1);
            if (fit < 1)
            {
                size *= fit;
                // The widths were measured at the old size, and smaller text may wrap into fewer
                // lines, so the breaks are worked out again.
                lines = Lines(fonts, chars, weight, size, wrap ? rect.Width : float.PositiveInfinity);
            }
        }
        var s = size / Font.BaseSize;
        var total = Height(regular, lines.Count, size, lineSpacing);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Center.Y + total / 2,
            _ => rect.Y + total,
        };
        var baseline = top - regular.Ascent * s;
        foreach (var line in lines)
        {
            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.X + rect.Width - line.Width,
            };
            // Marks the start of a line, so that no kerning is applied against the last character
            // of the line before.
            var previous = -1;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                var font = fonts[c.Bold ? FontWeight.ExtraBold : weight]!;
                if (previous >= 0)
                    x += font.Kerning(previous, c.Codepoint) * s;
                var glyph = font[c.Codepoint];
                // Glyphs without a width, such as spaces, add no box but still advance the pen.
                if (glyph.Size.X > 0)
                    output.Add(new PlacedGlyph(new Rect(new Vector2(x, baseline) + glyph.Offset * s, glyph.Size * s), glyph.Uv, c.Color ?? color));
                x += glyph.Advance * s;
                previous = c.Codepoint;
            }
            baseline -= regular.LineHeight * s * lineSpacing;
        }
        return size;
    }

    /// <summary>The width and height the text needs on one line per hard break.</summary>
    public static Vector2 Measure(FontLibrary fonts, IReadOnlyList<StyledChar> chars, FontWeight weight, float size, float lineSpacing = 1)
    {
        if (fonts[weight] is not { } font || chars.Count == 0)
            return Vector2.Zero;
        var lines = Lines(fonts, chars, weight, size, float.PositiveInfinity);
        return new Vector2(Widest(lines), Height(font, lines.Count, size, lineSpacing));
    }

    static float Widest(List<(int Start, int End, float Width)> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    static float Height(Font font, int lines, float size, float lineSpacing)
    {
        var s = size / Font.BaseSize;
        // Line spacing stretches only the gaps between baselines: three lines have two gaps, plus
        // the ascent above the first and the descent, a negative number, below the last.
        return ((lines - 1) * font.LineHeight * lineSpacing + font.Ascent - font.Descent) * s;
    }

    static List<(int Start, int End, float Width)> Lines(FontLibrary fonts, IReadOnlyList<StyledChar> chars, FontWeight weight, float size, float maxWidth)
    {
        var s = size / Font.BaseSize;
        var lines = scratch ??= [];
        lines.Clear();
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Codepoint == '\n')
            {
                lines.Add((start, i, width));
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = fonts[c.Bold ? FontWeight.ExtraBold : weight]![c.Codepoint].Advance * s;
            if (c.Codepoint == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            // Breaks at the last space only if it lies past the line's start, so a word wider than
            // the limit overflows instead of being split. With a limit of 100, letters 20 wide and
            // spaces 10, "aaaa bbbb" reaches 110 at the first b; the line ends at 80, and 90 - 80
            // - 10 leaves 0 for the next.
            if (width + advance > maxWidth && lastSpace > start)
            {
                lines.Add((start, lastSpace, widthAtSpace));
                width -= widthAtSpace + fonts[weight]![' '].Advance * s;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        // The last line is added even when empty, so a text ending in a line break counts one more
        // line.
        lines.Add((start, chars.Count, width));
        return lines;
    }
}
