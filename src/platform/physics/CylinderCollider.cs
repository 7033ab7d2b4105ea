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
        set
        {
            if (!float.IsFinite(value))
                return;
            radius = value;
            Reshape();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!float.IsFinite(value))
                return;
            height = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Positive(height * MathF.Abs(scale.Y)), Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))));
}
