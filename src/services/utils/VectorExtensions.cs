using System.Numerics;
using Merrowin.Platform;

namespace Merrowin.Utils.Extensions;

public static class VectorExtensions
{
    /// <summary>The vector flattened onto the ground, for directions that must stay horizontal.</summary>
    public static Vector3 WithZeroHeight(this Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>A random value between range.X and range.Y, from the engine's generator.</summary>
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    public static float FromRange(this Vector2 range) => range.FromRange(Engine.Current.Random);
#pragma warning restore RS0030

    /// <summary>A random value between range.X and range.Y, from <paramref name="random"/>.</summary>
    public static float FromRange(this Vector2 range, GameRandom random) => range.X + (range.Y - range.X) * random.Value;

    /// <summary>Each component snapped to a multiple of <paramref name="snapValue"/>, halves to even.</summary>
    public static Vector3 Round(this Vector3 v, int snapValue) =>
        new(MathF.Round(v.X / snapValue) * snapValue, MathF.Round(v.Y / snapValue) * snapValue, MathF.Round(v.Z / snapValue) * snapValue);

    public static Vector3 RoundToIntValues(this Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>The centre of the circle through three points; not finite for points on a line.</summary>
    public static Vector3 Circumcenter(Vector3 a, Vector3 b, Vector3 c)
    {
        var u = b - a;
        var v = c - a;
        var w = Vector3.Cross(u, v);
        return a + Vector3.Cross(u.LengthSquared() * v - v.LengthSquared() * u, w) * (0.5f / w.LengthSquared());
    }
}
