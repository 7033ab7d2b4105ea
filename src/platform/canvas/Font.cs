using System.Numerics;
using StbTrueTypeSharp;

namespace Merrowin.Platform.Canvas;

/// <summary>One glyph as placed in the font atlas, in pixels of the atlas's base size.</summary>
public readonly record struct Glyph(Vector4 Uv, Vector2 Offset, Vector2 Size, float Advance);

/// <summary>
/// A TrueType font whose glyphs become distance fields in a shared atlas the first time they are used, so text
/// stays sharp at any size and can carry an outline. Metrics are in pixels at <see cref="BaseSize"/>.
/// </summary>
public sealed unsafe class Font
{
    /// <summary>The pixel height glyphs are rendered at; drawn sizes scale from it.</summary>
    public const float BaseSize = 64;

    /// <summary>How far the distance field reaches beyond a glyph's edge, in atlas pixels; outlines stay within it.</summary>
    public const int Padding = 10;

    public const byte OnEdge = 128;

    public const float PixelDistanceScale = OnEdge / (float)Padding;

    readonly StbTrueType.stbtt_fontinfo info;
    readonly float scale;
    readonly Dictionary<int, Glyph> glyphs = [];
    readonly TextureAtlas atlas;

    public Font(string name, byte[] data, TextureAtlas atlas)
    {
        Name = name;
        this.atlas = atlas;
        info = StbTrueType.CreateFont(data, 0) ?? throw new FormatException($"'{name}' is not a TrueType font");
        scale = StbTrueType.stbtt_ScaleForPixelHeight(info, BaseSize);
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent * scale;
        Descent = descent * scale;
        LineHeight = (ascent - descent + lineGap) * scale;
    }

    public string Name { get; }

    public float Ascent { get; }

    /// <summary>Below the baseline, so negative.</summary>
    public float Descent { get; }

    public float LineHeight { get; }

    public Glyph this[int codepoint]
    {
        get
        {
            if (glyphs.TryGetValue(codepoint, out var glyph))
                return glyph;
            glyph = Render(codepoint);
            glyphs[codepoint] = glyph;
            return glyph;
        }
    }

    public float Kerning(int a, int b) => StbTrueType.stbtt_GetCodepointKernAdvance(info, a, b) * scale;

    Glyph Render(int codepoint)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetCodepointHMetrics(info, codepoint, &advance, &bearing);
        int w, h, xoff, yoff;
        var bitmap = StbTrueType.stbtt_GetCodepointSDF(info, scale, codepoint, Padding, OnEdge, PixelDistanceScale, &w, &h, &xoff, &yoff);
        if (bitmap is null || w == 0 || h == 0)
            return new Glyph(Vector4.Zero, Vector2.Zero, Vector2.Zero, advance * scale);
        try
        {
            var uv = atlas.Add(w, h, new ReadOnlySpan<byte>(bitmap, w * h));
            // The offset is from the pen on the baseline to the glyph box's lower-left corner, y up.
            return new Glyph(uv, new Vector2(xoff, -(yoff + h)), new Vector2(w, h), advance * scale);
        }
        finally
        {
            StbTrueType.stbtt_FreeSDF(bitmap, null);
        }
    }
}
