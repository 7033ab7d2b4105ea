/*
 * Populate turns the element's placement into a single quad each time a mesh is built. Linear
 * fills first shrink the rectangle; then a sprite goes out as a textured quad, and anything else
 * as a rounded shape carrying the border, gradient and radial fill. A sprite takes only the main
 * colour and tint, so those shape settings do not reach it.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A pie from the top, clockwise unless told otherwise.</summary>
    Radial360,
}

/// <summary>
/// A coloured rectangle with rounded corners, an optional border and a vertical gradient, or a sprite. A fill
/// shows a part of it, for bars (the rounded ends stay round) and radial gauges.
/// </summary>
public sealed class Image : Graphic
{
    internal Sprite? sprite;
    internal float cornerRadius;
    /// <summary>
    /// Null means no gradient: the bottom corners then take the main colour.
    /// </summary>
    internal Color? bottomColor;
    internal Color borderColor = Color.Clear;
    internal float borderWidth;
    internal FillMethod fillMethod;
    internal float fillAmount = 1;
    internal bool fillClockwise = true;
    internal bool preserveAspect;

    public Color BorderColor
    {
        get => borderColor;
        set => borderColor = value;
    }

    public float BorderWidth
    {
        get => borderWidth;
        set => borderWidth = value;
    }

    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    public float FillAmount
    {
        get => fillAmount;
        // The clamp keeps a linear fill from growing past the element's rectangle; code writing
        // the internal field directly bypasses it.
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    public Color? BottomColor
    {
        get => bottomColor;
        set => bottomColor = value;
    }

    protected internal override void Populate(CanvasMesh mesh, in CanvasPlacement placement)
    {
        var rect = placement.Rect;
        // Only the size shrinks, so the left or bottom edge stays put: 200 wide at 0.25 becomes 50
        // wide from the same left edge. The corners are then rounded on the smaller rectangle.
        if (fillMethod == FillMethod.Horizontal)
            rect = rect with { Width = rect.Width * fillAmount };
        else if (fillMethod == FillMethod.Vertical)
            rect = rect with { Height = rect.Height * fillAmount };
        // Besides skipping an invisible quad, this keeps a zero height out of the division in Fit.
        if (rect.Width <= 0 || rect.Height <= 0 || (fillMethod == FillMethod.Radial360 && fillAmount <= 0))
            return;
        var top = Final(color, placement.Alpha);
        // System is null while the object belongs to no scene; without its atlas the image falls
        // through to the plain shape.
        if (sprite is not null && System is { } system)
        {
            var uv = system.Sprites.Place(sprite);
            if (preserveAspect)
                rect = Fit(rect, sprite.Width / (float)sprite.Height);
            mesh.AddTextured(placement.ToCanvas, rect, uv, top, CanvasShading.Sprite);
            return;
        }
        var bottom = bottomColor is { } b ? Final(b, placement.Alpha) : top;
        // The sign carries the direction: 1 clockwise, -1 anticlockwise, 0 for no pie.
        var radial = fillMethod == FillMethod.Radial360 ? (fillClockwise ? 1 : -1) : 0;
        mesh.AddShape(placement.ToCanvas, rect, top, bottom, cornerRadius, Final(borderColor, placement.Alpha), borderWidth,
            fillAmount, 0, radial);
    }

    static Rect Fit(Rect rect, float aspect)
    {
        // The tighter side decides and the result is centred: with aspect 1, a 200 by 100
        // rectangle is wider than needed (2 > 1) and gives 100 by 100, inset 50 on each side.
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(rect.Center - size / 2, size);
    }
}
