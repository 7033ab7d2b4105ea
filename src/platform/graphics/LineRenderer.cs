/*
 * Holds a ribbon's world points, replaced whole by SetPositions or resized through PositionCount,
 * and recomputes the bounds from them on every read.
 */
using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>A ribbon through world points.</summary>
public sealed class LineRenderer() : RibbonRenderer(width: 0.1f, endColor: Color.White)
{
    readonly List<Vector3> positions = [];

    /// <summary>Sets both ends to one colour.</summary>
    public Color Color
    {
        // Gives the start colour alone, even when the end colour differs.
        get => startColor;
        set => (startColor, endColor) = (value, value);
    }

    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>The number of points; growing adds points at the origin.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            // Drops points from the end, so going from 5 to 3 keeps the first three.
            while (positions.Count > value)
                positions.RemoveAt(positions.Count - 1);
            while (positions.Count < value)
                positions.Add(Vector3.Zero);
        }
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // Copies the points into the kept list, so the caller may reuse its buffer.
        positions.Clear();
        foreach (var p in points)
            positions.Add(p);
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (positions.Count == 0)
                return default;
            var bounds = new Bounds(positions[0], Vector3.Zero);
            foreach (var p in positions)
                bounds = bounds.Encapsulate(p);
            // The points carry no thickness, so the box is grown by the ribbon's width.
            return bounds.Expand(width);
        }
    }
}
