using System.Collections.Concurrent;
using System.Numerics;
using StbTrueTypeSharp;

namespace Merrowin.Platform.Canvas;

/// <summary>One glyph as placed in the font atlas, in pixels of the atlas's base size.</summary>
public readonly record struct Glyph(Vector4 Uv, Vector2 Offset, Vector2 Size, float Advance);

/// <summary>
/// A TrueType font whose glyphs become distance fields in a shared atlas the first time they are used, so text
/// stays sharp at any size and can carry an outline. Metrics are in pixels at <see cref="BaseSize"/>.
/// </summary>
/// <remarks>
/// A distance field takes a millisecond or more a glyph: a window's new words would stall the frame that first
/// shows them. So the printable ASCII characters are rendered on a worker as soon as the font is read, from a
/// reading of the font of the worker's own, and a glyph first used takes its field from there into the atlas.
/// </remarks>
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
    readonly ConcurrentDictionary<int, Field> ahead = [];
    readonly TextureAtlas atlas;

    /// <summary>A glyph's distance field, rendered but not yet in the atlas.</summary>
    readonly record struct Field(byte[]? Pixels, int Width, int Height, int XOffset, int YOffset, float Advance);

    /// <summary>The characters rendered ahead: printable ASCII, most of what the game writes.</summary>
    const int FirstAhead = 32, LastAhead = 126;

    public Font(string name, byte[] data, TextureAtlas atlas)
        : this(name, data, atlas, renderAhead: true)
    {
    }

    internal Font(string name, byte[] data, TextureAtlas atlas, bool renderAhead)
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
        Ahead = renderAhead ? Task.Run(() => RenderAhead(data)) : Task.CompletedTask;
    }

    /// <summary>The rendering of the ASCII characters ahead; a glyph asked for before it is done is rendered at once.</summary>
    internal Task Ahead { get; }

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
            glyph = Place(ahead.TryRemove(codepoint, out var field) ? field : Render(info, scale, codepoint));
            glyphs[codepoint] = glyph;
            return glyph;
        }
    }

    public float Kerning(int a, int b) => StbTrueType.stbtt_GetCodepointKernAdvance(info, a, b) * scale;

    void RenderAhead(byte[] data)
    {
        // A reading of its own: the main thread may render a glyph from the first meanwhile.
        using var own = StbTrueType.CreateFont(data, 0)!;
        for (var codepoint = FirstAhead; codepoint <= LastAhead; codepoint++)
            ahead.TryAdd(codepoint, Render(own, scale, codepoint));
    }

    static Field Render(StbTrueType.stbtt_fontinfo font, float scale, int codepoint)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetCodepointHMetrics(font, codepoint, &advance, &bearing);
        int w, h, xoff, yoff;
        var bitmap = StbTrueType.stbtt_GetCodepointSDF(font, scale, codepoint, Padding, OnEdge, PixelDistanceScale, &w, &h, &xoff, &yoff);
        if (bitmap is null || w == 0 || h == 0)
            return new Field(null, 0, 0, 0, 0, advance * scale);
        try
        {
            return new Field(new ReadOnlySpan<byte>(bitmap, w * h).ToArray(), w, h, xoff, yoff, advance * scale);
        }
        finally
        {
            StbTrueType.stbtt_FreeSDF(bitmap, null);
        }
    }

    Glyph Place(Field field)
    {
        if (field.Pixels is null)
            return new Glyph(Vector4.Zero, Vector2.Zero, Vector2.Zero, field.Advance);
        var uv = atlas.Add(field.Width, field.Height, field.Pixels);
        // The offset is from the pen on the baseline to the glyph box's lower-left corner, y up.
        return new Glyph(uv, new Vector2(field.XOffset, -(field.YOffset + field.Height)), new Vector2(field.Width, field.Height), field.Advance);
    }
}
