/*
 * Gives a collider a sphere shape sized by its radius and scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Merrowin.Platform.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Resize(ref radius, value);
    }

    /// <summary>
    /// The largest axis scale counts: radius 0.5 at scale (1,-3,2) gives 1.5.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))));
}
