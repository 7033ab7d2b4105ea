using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Cameras;

/// <summary>Where a camera is, where it faces and how wide it sees (vertical field of view in degrees).</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>How far ahead of each camera the point lies that a wide turn keeps in view.</summary>
    const float FocusDistance = 8f;

    /// <summary>Facings further apart than this (the cosine of about 75°) turn by what the cameras look at.</summary>
    const float WideTurn = 0.25f;

    /// <summary>
    /// The state a share <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>. A wide
    /// turn, such as from a view of the hero's face to one over his shoulder, would swing the view across whatever
    /// stands beside him; instead the camera keeps looking at a point between the two cameras' points of interest.
    /// </summary>
    public static CameraState Lerp(CameraState a, CameraState b, float t)
    {
        var position = Vector3.Lerp(a.Position, b.Position, t);
        var fieldOfView = a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t;
        var rotation = Quaternion.Normalize(Quaternion.Slerp(a.Rotation, b.Rotation, t));
        var from = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        var to = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        if (Vector3.Dot(from, to) < WideTurn)
        {
            var look = Vector3.Lerp(a.Position + from * FocusDistance, b.Position + to * FocusDistance, t) - position;
            if (look.LengthSquared() > 1e-4f && MathF.Abs(Vector3.Normalize(look).Y) < 0.999f)
                rotation = Rotations.LookRotation(look);
        }
        return new(position, rotation, fieldOfView);
    }
}
