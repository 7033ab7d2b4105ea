using System.Numerics;

namespace Merrowin.Platform.Canvas;

/// <summary>An axis-aligned rectangle, y up: its lower-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The point at a normalised position inside the rectangle, (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 PointAt(Vector2 normalized) => Min + Size * normalized;
}
