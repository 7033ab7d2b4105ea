using System.Numerics;

namespace Merrowin.Platform;

/// <summary>Normalising for vectors that may be too short to have a direction.</summary>
public static class Directions
{
    /// <summary>
    /// The length at or below which a direction counts as none: a shot, a ricochet, a boss aim or a push on the
    /// ground whose vector is this short points nowhere.
    /// </summary>
    public const float Tolerance = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when its length is <paramref name="tolerance"/> or less.</summary>
    public static Vector3 NormalizedOrZero(this Vector3 v, float tolerance = Tolerance) => v.NormalizedOr(Vector3.Zero, tolerance);

    /// <summary>The unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when its length is <paramref name="tolerance"/> or less.</summary>
    public static Vector3 NormalizedOr(this Vector3 v, Vector3 fallback, float tolerance = Tolerance) =>
        v.Length() > tolerance ? Vector3.Normalize(v) : fallback;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when its length is <paramref name="tolerance"/> or less.</summary>
    public static Vector2 NormalizedOrZero(this Vector2 v, float tolerance = Tolerance) => v.NormalizedOr(Vector2.Zero, tolerance);

    /// <summary>The unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when its length is <paramref name="tolerance"/> or less.</summary>
    public static Vector2 NormalizedOr(this Vector2 v, Vector2 fallback, float tolerance = Tolerance) =>
        v.Length() > tolerance ? Vector2.Normalize(v) : fallback;
}
