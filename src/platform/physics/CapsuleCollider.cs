using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Merrowin.Platform.Physics;

/// <summary>A capsule standing along the object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set => Resize(ref radius, value);
    }

    /// <summary>The whole height, end caps included.</summary>
    public float Height
    {
        get => height;
        set => Resize(ref height, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var r = Positive(radius * AcrossY(scale));
        var h = Positive(height * MathF.Abs(scale.Y));
        return new CapsuleShape(r, MathF.Max(h - 2 * r, 0));
    }
}
