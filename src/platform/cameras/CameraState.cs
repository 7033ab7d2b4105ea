using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Cameras;

/// <summary>
/// Where a camera is, where it faces and how wide it sees (vertical field of view in degrees), and, for a camera
/// that looks at a target, the point it looks at.
/// </summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector3? Focus = null)
{
    /// <summary>How far ahead of a camera without a focus lies the point that a wide turn keeps in view.</summary>
    const float FocusDistance = 8f;

    /// <summary>Facings further apart than this (the cosine of about 75°) turn by what the cameras look at.</summary>
    const float WideTurn = 0.25f;

    /// <summary>How much higher than a straight blend of the two a swing rises at its middle, in radians.</summary>
    const float Lift = 0.35f;

    /// <summary>
    /// The state a share <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>. A wide
    /// turn, such as from a view of the hero's face to one over his shoulder, would swing the view across whatever
    /// stands beside him, and a straight path between the two would pass over his head looking past him; instead
    /// the camera swings up and round the side of the point between the two focuses, at a distance between the
    /// two, looking at it.
    /// </summary>
    public static CameraState Lerp(CameraState a, CameraState b, float t)
    {
        var fieldOfView = a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t;
        var from = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        var to = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        if (Vector3.Dot(from, to) >= WideTurn)
            return new(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t)), fieldOfView, Blend(a.Focus, b.Focus, t));

        var focusA = a.Focus ?? a.Position + from * FocusDistance;
        var focusB = b.Focus ?? b.Position + to * FocusDistance;
        var focus = Vector3.Lerp(focusA, focusB, t);
        var (armA, armB) = (a.Position - focusA, b.Position - focusB);
        var length = float.Lerp(armA.Length(), armB.Length(), Rise(t));
        var position = focus + Swing(armA, armB, t) * length;
        var look = focus - position;
        var heading = look.NormalizedOrZero(1e-3f);
        var rotation = heading != Vector3.Zero && MathF.Abs(heading.Y) < 0.999f
            ? Rotations.LookRotation(look)
            : Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t));
        return new(position, rotation, fieldOfView, a.Focus is null && b.Focus is null ? null : focus);
    }

    static float Rise(float t) => 1 - (1 - t) * (1 - t);

    static Vector3? Blend(Vector3? a, Vector3? b, float t) => a is { } x && b is { } y ? Vector3.Lerp(x, y, t) : b ?? a;

    /// <summary>
    /// The direction a share <paramref name="t"/> of the way round from one arm's direction to the other's: round
    /// the side, turning the shorter way, rising or falling on the way, so the view never looks straight down.
    /// </summary>
    static Vector3 Swing(Vector3 a, Vector3 b, float t)
    {
        static (float Yaw, float Pitch) Angles(Vector3 arm)
        {
            var length = arm.Length();
            return length < 1e-6f ? (0f, 0f) : (MathF.Atan2(arm.X, arm.Z), MathF.Asin(Math.Clamp(arm.Y / length, -1f, 1f)));
        }
        var (yawA, pitchA) = Angles(a);
        var (yawB, pitchB) = Angles(b);
        var turn = MathF.IEEERemainder(yawB - yawA, MathF.Tau);
        var yaw = yawA + turn * t;
        // Up and out first, round after, and higher on the way, so the swing clears what stands beside the target.
        var pitch = MathF.Min(float.Lerp(pitchA, pitchB, Rise(t)) + MathF.Sin(t * MathF.PI) * Lift, 1.4f);
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
