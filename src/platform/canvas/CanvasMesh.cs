using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

/// <summary>The quads of one canvas frame, in drawing order; every four vertices make one quad.</summary>
public sealed class CanvasMesh
{
    CanvasVertex[] vertices = new CanvasVertex[4096];

    public int VertexCount { get; private set; }

    public int QuadCount => VertexCount / 4;

    public ReadOnlySpan<CanvasVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public void Clear() => VertexCount = 0;

    /// <summary>A rounded rectangle, its local rectangle placed on the canvas by the matrix.</summary>
    public void AddShape(in Matrix3x2 toCanvas, Rect rect, Color top, Color bottom, float radius, Color border = default, float borderWidth = 0,
        float fillAmount = 1, float fillStartAngle = 0, int radialFill = 0)
    {
        var half = rect.Size / 2;
        var center = rect.Center;
        var shape = new Vector4(half.X, half.Y, Math.Min(radius, Math.Min(half.X, half.Y)), (float)CanvasShading.Shape);
        var extra = new Vector4(fillAmount, fillStartAngle, borderWidth, radialFill);
        // One pixel of margin keeps the anti-aliased edge inside the quad.
        var pad = new Vector2(1);
        var min = rect.Min - pad;
        var max = rect.Max + pad;
        uint t = top.ToRgba32(), b = bottom.ToRgba32(), c2 = border.ToRgba32();
        Add(toCanvas, min, min - center, b, c2, shape, extra);
        Add(toCanvas, new Vector2(max.X, min.Y), new Vector2(max.X, min.Y) - center, b, c2, shape, extra);
        Add(toCanvas, max, max - center, t, c2, shape, extra);
        Add(toCanvas, new Vector2(min.X, max.Y), new Vector2(min.X, max.Y) - center, t, c2, shape, extra);
    }

    /// <summary>A textured quad: a sprite or a glyph, with its atlas corners (u0, v0 lower left, u1, v1 upper right).</summary>
    public void AddTextured(in Matrix3x2 toCanvas, Rect rect, Vector4 uv, Color color, CanvasShading shading, Color outline = default, float outlineWidth = 0)
    {
        var shape = new Vector4(outlineWidth, 0, 0, (float)shading);
        uint c = color.ToRgba32(), c2 = outline.ToRgba32();
        Add(toCanvas, rect.Min, new Vector2(uv.X, uv.Y), c, c2, shape, Vector4.Zero);
        Add(toCanvas, new Vector2(rect.X + rect.Width, rect.Y), new Vector2(uv.Z, uv.Y), c, c2, shape, Vector4.Zero);
        Add(toCanvas, rect.Max, new Vector2(uv.Z, uv.W), c, c2, shape, Vector4.Zero);
        Add(toCanvas, new Vector2(rect.X, rect.Y + rect.Height), new Vector2(uv.X, uv.W), c, c2, shape, Vector4.Zero);
    }

    void Add(in Matrix3x2 toCanvas, Vector2 local, Vector2 uv, uint color, uint color2, Vector4 shape, Vector4 extra)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount++] = new CanvasVertex
        {
            Position = Vector2.Transform(local, toCanvas),
            Uv = uv,
            Color = color,
            Color2 = color2,
            Shape = shape,
            Extra = extra,
        };
    }
}
