/*
 * Culls boxes against a view-projection: the constructor takes the planes out of the matrix, and
 * Intersects tests a box against them in turn, stopping at the first it lies wholly behind.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Tavrin.Graphics;

/// <summary>The six planes of a view-projection, for culling boxes that cannot be seen.</summary>
struct Frustum
{
    Plane left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 m)
    {
        // Row vectors multiply the matrix from the left, so its columns give clip x, y, z and w;
        // -w <= x becomes c4 + c1 >= 0, and the normals point inward.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c4 + c1);
        right = Make(c4 - c1);
        bottom = Make(c4 + c2);
        top = Make(c4 - c2);
        near = Make(c4 + c3);
        far = Make(c4 - c3);
    }

    public readonly bool Intersects(in Bounds bounds) =>
        Inside(left, bounds) && Inside(right, bounds) && Inside(bottom, bounds) && Inside(top, bounds) && Inside(near, bounds) && Inside(far, bounds);

    static bool Inside(in Plane plane, in Bounds bounds)
    {
        var e = bounds.Extents;
        // The box's reach along the normal: extents (2, 1, 1) and normal (1, 0, 0) give 2, so a
        // centre 1.5 behind the plane still passes.
        var reach = MathF.Abs(plane.Normal.X) * e.X + MathF.Abs(plane.Normal.Y) * e.Y + MathF.Abs(plane.Normal.Z) * e.Z;
        return Vector3.Dot(plane.Normal, bounds.Center) + plane.D >= -reach;
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
