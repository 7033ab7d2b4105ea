using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>
/// Poses bones toward goals in world space: a two-bone limb reaching for a point, and a bone turning to look at
/// one. Degenerate input (zero lengths, a target on the joint) leaves the pose as it is; nothing produces NaN.
/// </summary>
public static class LimbSolver
{
    const float Epsilon = 1e-6f;

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="middle"/> so that <paramref name="end"/> reaches the
    /// target, or points straight at it when it is out of reach. The joint bends toward <paramref name="hint"/>.
    /// </summary>
    public static void SolveTwoBone(Transform upper, Transform middle, Transform end, Vector3 target, Vector3 hint)
    {
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        var reach = toTarget.Length();
        if (upperLength < Epsilon || lowerLength < Epsilon || reach < Epsilon || !Finite(target) || !Finite(hint))
            return;
        var direction = toTarget / reach;
        var bendSide = Perpendicular(hint - a, direction);
        if (bendSide.LengthSquared() < Epsilon)
            bendSide = Perpendicular(b - a, direction);
        if (bendSide.LengthSquared() < Epsilon)
            bendSide = Perpendicular(Vector3.UnitZ, direction);
        if (bendSide.LengthSquared() < Epsilon)
            bendSide = Perpendicular(Vector3.UnitX, direction);
        bendSide = Vector3.Normalize(bendSide);

        // The law of cosines gives the angle at the upper joint; a target out of reach straightens the limb.
        var distance = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + Epsilon, upperLength + lowerLength);
        var cosine = Math.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2 * upperLength * distance), -1, 1);
        var sine = MathF.Sqrt(1 - cosine * cosine);
        var joint = a + direction * (upperLength * cosine) + bendSide * (upperLength * sine);

        Turn(upper, b - a, joint - a);
        Turn(middle, end.Position - middle.Position, target - middle.Position);
    }

    /// <summary>
    /// Turns a bone's forward toward a point by a share of the way, never more than <paramref name="maxDegrees"/>
    /// from where it faces now. A point on the bone itself keeps the current heading.
    /// </summary>
    public static void LookToward(Transform bone, Vector3 eye, Vector3 point, float share, float maxDegrees)
    {
        var wanted = point - eye;
        if (share <= 0 || wanted.LengthSquared() < Epsilon || !Finite(wanted))
            return;
        var forward = bone.Forward;
        var turn = FromTo(forward, wanted);
        var angle = Rotations.AngleBetween(Quaternion.Identity, turn);
        var limit = Math.Min(angle, Math.Max(maxDegrees, 0)) * Math.Clamp(share, 0, 1);
        if (angle < 1e-3f || limit <= 0)
            return;
        var partial = Quaternion.Slerp(Quaternion.Identity, turn, limit / angle);
        bone.Rotation = Quaternion.Normalize(partial * bone.Rotation);
    }

    /// <summary>The shortest rotation that turns one direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var f = from.NormalizedOrZero(1e-3f);
        var t = to.NormalizedOrZero(1e-3f);
        if (f == Vector3.Zero || t == Vector3.Zero)
            return Quaternion.Identity;
        var dot = Math.Clamp(Vector3.Dot(f, t), -1, 1);
        if (dot > 1 - 1e-7f)
            return Quaternion.Identity;
        var axis = Vector3.Cross(f, t);
        if (axis.LengthSquared() < 1e-10f)
        {
            // Opposite directions: half a turn about any axis across them.
            axis = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    static void Turn(Transform bone, Vector3 from, Vector3 to)
    {
        var turn = FromTo(from, to);
        if (turn != Quaternion.Identity)
            bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
    }

    static Vector3 Perpendicular(Vector3 v, Vector3 unitAxis) => v - unitAxis * Vector3.Dot(v, unitAxis);

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
