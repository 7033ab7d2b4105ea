/*
 * Turns tagged text into textured quads for the canvas mesh. The text is parsed into styled
 * characters only when it changes, while Populate lays those characters out again on each call,
 * into a glyph list the label reuses. The size that comes back from the layout, which may have
 * been shrunk, sets the outline's scale. Shadow quads go into the mesh ahead of the glyphs' own.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Text in its rectangle, with &lt;b&gt; and &lt;color&gt; tags, an outline and an optional drop shadow. Labels do
/// not take the pointer unless told to.
/// </summary>
public sealed class TextLabel : Graphic
{
    internal string text = "";
    internal float fontSize = 48;
    internal FontWeight weight = FontWeight.ExtraBold;
    internal TextAlignment alignment = TextAlignment.MiddleCenter;
    internal Color outlineColor = Color.Clear;
    internal float outlineWidth;
    internal Vector2 shadowOffset;
    internal Color shadowColor = Color.Clear;
    internal bool wrap;
    internal bool shrinkToFit = true;
    internal float lineSpacing = 1;

    public FontWeight Weight
    {
        get => weight;
        set => weight = value;
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => outlineColor = value;
    }

    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = value;
    }

    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => shadowOffset = value;
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => shadowColor = value;
    }

    public bool Wrap
    {
        get => wrap;
        set => wrap = value;
    }

    /// <summary>
    /// Cleared and refilled by each layout, so its contents hold only until the next Populate.
    /// </summary>
    readonly List<PlacedGlyph> glyphs = [];
    List<StyledChar>? parsed;
    string parsedText = "";

    public TextLabel() => raycastTarget = false;

    /// <summary>An equal text keeps the parsed one, so a view that sets its text every frame costs no parse.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(value, text, StringComparison.Ordinal))
                text = value;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = value;
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => alignment = value;
    }

    IReadOnlyList<StyledChar> Chars
    {
        get
        {
            // Comparing references is enough because strings are immutable and the Text setter
            // keeps the old instance when an equal text arrives. The null test covers a new label,
            // whose two empty strings are already the same object.
            if (parsed is null || !ReferenceEquals(parsedText, text))
            {
                parsed = RichText.Parse(text);
                parsedText = text;
            }
            return parsed;
        }
    }

    /// <summary>The size the text needs on one line per hard break.</summary>
    public Vector2 Measure() => System is { } system ? TextLayout.Measure(system.Fonts, Chars, weight, fontSize, lineSpacing) : Vector2.Zero;

    protected internal override void Populate(CanvasMesh mesh, in CanvasPlacement placement)
    {
        if (System is not { Fonts.HasFonts: true } system || text.Length == 0)
            return;
        var size = TextLayout.Layout(system.Fonts, Chars, weight, fontSize, placement.Rect, alignment, wrap, shrinkToFit, lineSpacing, color, glyphs);
        var s = size / Font.BaseSize;
        // Converts the outline from label units to atlas pixels: at half the base size, a width of
        // 4 becomes 8. The cap keeps it within the padding around a glyph in the atlas.
        var atlasOutline = Math.Min(outlineWidth / s, Font.Padding - 1);
        var outline = Final(outlineColor, placement.Alpha);
        if (shadowColor.A > 0)
        {
            // The shadow colour serves as both fill and outline, so the shadow is one flat
            // silhouette that ignores colour tags. With y up, a negative Y offset drops it below
            // the text.
            var shadow = Final(shadowColor, placement.Alpha);
            foreach (var g in glyphs)
                mesh.AddTextured(placement.ToCanvas, g.Box with { X = g.Box.X + shadowOffset.X, Y = g.Box.Y + shadowOffset.Y }, g.Uv, shadow, CanvasShading.Text, shadow, atlasOutline);
        }
        foreach (var g in glyphs)
            mesh.AddTextured(placement.ToCanvas, g.Box, g.Uv, Final(g.Color, placement.Alpha), CanvasShading.Text, outline, atlasOutline);
    }
}
