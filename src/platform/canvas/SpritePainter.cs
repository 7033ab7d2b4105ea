/*
 * Rasterises shapes given as signed distance functions, negative inside and positive outside, onto
 * a board of floating-point pixels. Each shape method hands Fill a colour, a box around the shape
 * and its distance function; Fill turns the distance at each pixel centre into coverage and blends
 * the colour in. Later shapes land over earlier ones, so the order of calls decides what is on
 * top. ToRgba converts the board to bytes without changing it.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Paints anti-aliased vector shapes into pixels, for icons made in code. Coordinates are pixels with y down, as a
/// picture is read; each shape is blended over what is there by its coverage.
/// </summary>
public sealed class SpritePainter(int width, int height)
{
    readonly Vector4[] pixels = new Vector4[width * height];

    public int Width => width;

    public int Height => height;

    public void Circle(Vector2 center, float radius, Color color) =>
        Fill(color, center - new Vector2(radius + 1), center + new Vector2(radius + 1), p => Vector2.Distance(p, center) - radius);

    public void Ring(Vector2 center, float radius, float thickness, Color color) =>
        Fill(color, center - new Vector2(radius + thickness), center + new Vector2(radius + thickness),
            p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness / 2);

    public void RoundedRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        var center = (min + max) / 2;
        var half = (max - min) / 2;
        Fill(color, min - Vector2.One, max + Vector2.One, p =>
        {
            // Folds the point into one quadrant and measures from the rectangle shrunk by the
            // radius. For a 20 × 20 box from the origin with radius 4, the point (18, 10) gives q
            // = (2, -6) and a result of 2 + 0 - 4 = -2, two pixels inside the right edge.
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var r = thickness / 2;
        Fill(color, Vector2.Min(a, b) - new Vector2(r + 1), Vector2.Max(a, b) + new Vector2(r + 1), p => SegmentDistance(p, a, b) - r);
    }

    /// <summary>A filled polygon, its points in either winding.</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min) - Vector2.One;
        var max = points.Aggregate(Vector2.Max) + Vector2.One;
        Fill(color, min, max, p =>
        {
            var d = float.MaxValue;
            var inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, points[i], points[j]));
                // Even-odd test: each edge crossed by a ray going right from the point flips the
                // state. A horizontal edge fails the first comparison, so the division below it
                // never sees equal Y values.
                if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                    && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                    inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    /// <summary>An arc stroke between two angles in degrees, 0 pointing right and growing clockwise on the picture.</summary>
    public void Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float thickness, Color color)
    {
        var from = fromDegrees * MathF.PI / 180;
        var to = toDegrees * MathF.PI / 180;
        Fill(color, center - new Vector2(radius + thickness), center + new Vector2(radius + thickness), p =>
        {
            var v = p - center;
            var angle = MathF.Atan2(v.Y, v.X);
            // Atan2 answers within half a turn either way, so the angle is lifted by full turns to
            // reach the start. For an arc from 300 to 420 degrees, a pixel at 30 degrees becomes
            // 390 and counts as inside the sweep.
            while (angle < from)
                angle += 2 * MathF.PI;
            if (angle <= to)
                return MathF.Abs(v.Length() - radius) - thickness / 2;
            // Outside the sweep the nearer end point is measured instead, which gives the stroke
            // round ends.
            var a = center + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
            var b = center + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness / 2;
        });
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            // Colours are kept premultiplied while painting; the sprite stores straight alpha.
            var a = p.W;
            // Dividing by a near-zero alpha would blow up, so such pixels become transparent
            // black. A premultiplied (0.5, 0, 0, 0.5) comes out as full red at half alpha.
            var rgb = a > 1e-4f ? new Vector3(p.X, p.Y, p.Z) / a : Vector3.Zero;
            bytes[i * 4] = ToByte(rgb.X);
            bytes[i * 4 + 1] = ToByte(rgb.Y);
            bytes[i * 4 + 2] = ToByte(rgb.Z);
            bytes[i * 4 + 3] = ToByte(a);
        }
        return bytes;
    }

    void Fill(Color color, Vector2 min, Vector2 max, Func<Vector2, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y));
        var source = new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // An edge through the pixel centre gives half coverage, and the ramp is one pixel
                // wide: distance 0.25 gives 0.25, and -0.5 or less gives 1. The caller's box must
                // therefore reach half a pixel past the shape, or its soft edge is cut off.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
                if (coverage <= 0)
                    continue;
                ref var p = ref pixels[y * width + x];
                var s = source * coverage;
                p = s + p * (1 - s.W);
            }
        }
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping makes points beyond an end measure to that end. A segment of almost no length
        // is treated as the point a, which avoids dividing by zero.
        var t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
