/*
 * Follows a drag as a chain of samples: CreateInitialDrag opens it and UpdateDrag derives each
 * next one, carrying the start along. The rotation methods measure the same movement as an angle
 * around a point.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Input;

/// <summary>One immutable sample of a drag, in screen pixels; a new one is made for every move.</summary>
public sealed class DragInfo(Vector2 current, Vector2 previous, Vector2 start)
{
    public Vector2 StartPosition { get; } = start;

    public Vector2 PreviousPosition { get; } = previous;

    public Vector2 CurrentPosition { get; } = current;

    public Vector2 Delta { get; } = current - previous;

    public Vector2 OverallDelta => CurrentPosition - StartPosition;

    public static DragInfo CreateInitialDrag(Vector2 startPosition) => new(startPosition, startPosition, startPosition);

    /// <summary>
    /// From start (0, 0) and current (10, 0), a move to (10, 5) gives delta (0, 5) and overall
    /// delta (10, 5).
    /// </summary>
    public static DragInfo UpdateDrag(DragInfo drag, Vector2 currentPosition) => new(currentPosition, drag.CurrentPosition, drag.StartPosition);

    /// <summary>The signed angle in degrees, seen from the point, from the start to the current position.</summary>
    public float GetOverallRotation(Vector2 point) => SignedAngle(StartPosition - point, CurrentPosition - point);

    public float GetDeltaRotation(Vector2 point) => SignedAngle(PreviousPosition - point, CurrentPosition - point);

    public override string ToString() =>
        $"(DragInfo) start position: {Text(StartPosition)}, previous position: {Text(PreviousPosition)}, current position: {Text(CurrentPosition)}, delta: {Text(Delta)}, overall delta: {Text(OverallDelta)}";

    static float SignedAngle(Vector2 a, Vector2 b)
    {
        var m = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A position on the point itself has no direction, and the division below would be by
        // zero.
        if (m < 1e-15f)
            return 0;
        // Rounding can push the cosine just past 1, where Acos gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / m, -1, 1)) * Rotations.Rad2Deg;
        // The cross product gives the sign: (1, 0) to (0, 1) is +90, the reverse is -90, and
        // exactly opposite directions give +180.
        return a.X * b.Y - a.Y * b.X >= 0 ? angle : -angle;
    }

    static string Text(Vector2 v) => FormattableString.Invariant($"({v.X:F2}, {v.Y:F2})");
}
