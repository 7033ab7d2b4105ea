using System.Numerics;
using System.Runtime.InteropServices;

namespace Merrowin.Platform.Canvas;

/// <summary>How the renderer shades a canvas quad.</summary>
public enum CanvasShading
{
    /// <summary>A rounded rectangle from its distance field: <c>Uv</c> is the point relative to the centre.</summary>
    Shape = 0,

    /// <summary>A sprite from the sprite atlas, tinted by the vertex colour.</summary>
    Sprite = 1,

    /// <summary>A glyph from the font atlas's distance field, with an outline in <c>Color2</c>.</summary>
    Text = 2,
}

/// <summary>
/// One corner of a canvas quad in canvas pixels. <c>Shape</c> is (half width, half height, corner radius, shading)
/// for shapes and (outline width in atlas pixels, 0, 0, shading) for text; <c>Extra</c> is (fill amount, start
/// angle in radians, border width, radial fill: 0 none, 1 clockwise, -1 anticlockwise).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct CanvasVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public uint Color;
    public uint Color2;
    public Vector4 Shape;
    public Vector4 Extra;

    public static readonly int Size = Marshal.SizeOf<CanvasVertex>();
}
