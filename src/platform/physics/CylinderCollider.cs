/*
 * Holds a cylinder's radius and height and has the base class rebuild the solver shape when either
 * is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Merrowin.Platform.Physics;

/// <summary>A cylinder standing along the object's y axis.</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f;
    float height = 1f;

    public float Radius
    {
        get => radius;
        set => Resize(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Resize(ref height, value);
    }

    /// <summary>
    /// Scale (2, 3, -4) on the defaults gives height 3 and radius 0.5 * 4 = 2.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Positive(height * MathF.Abs(scale.Y)), Positive(radius * AcrossY(scale)));
}
