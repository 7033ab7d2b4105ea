using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Physics;

/// <summary>
/// The shape of an object for the physics world. It moves with the nearest enabled rigidbody on its object or
/// above it; without one it is static. A trigger reports overlaps instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    /// <summary>A trigger reports what enters, stays in and leaves it, and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!PhysicsWorld.Finite(value) || center == value)
                return;
            center = value;
            Reshape();
        }
    }

    /// <summary>The rigidbody this collider moves with; none while it is static or out of the world.</summary>
    public Rigidbody? AttachedRigidbody => Link?.Owner;

    /// <summary>The world-space box around the shape; empty while the collider is out of the world.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shape is null)
                return (Transform.Position, Transform.Position);
            var box = Shape.WorldBoundingBox;
            return (box.Min, box.Max);
        }
    }

    /// <summary>
    /// The collider's place in its world's order, given when it first enters the world: on the main thread, in the
    /// game's own order, so queries and contacts sorted by it come out alike in every run of a seed. 0 before that.
    /// </summary>
    internal int Id { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    internal BodyLink? Link { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The shape around the object's origin, in local space with the object's scale applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal sealed override void OnEnabled() => Engine.Physics.Add(this);

    protected internal sealed override void OnDisabled() => World?.Remove(this);

    /// <summary>Rebuilds the shape after a change of size or kind.</summary>
    protected void Reshape() => World?.Reshape(this);

    /// <summary>Takes a new size and rebuilds the shape; a size that is not finite is ignored.</summary>
    protected void Resize(ref float size, float value)
    {
        if (!float.IsFinite(value))
            return;
        size = value;
        Reshape();
    }

    /// <inheritdoc cref="Resize(ref float, float)"/>
    protected void Resize(ref Vector3 size, Vector3 value)
    {
        if (!PhysicsWorld.Finite(value))
            return;
        size = value;
        Reshape();
    }

    internal static JVector Positive(Vector3 v, float min = 1e-4f) =>
        new(MathF.Max(MathF.Abs(v.X), min), MathF.Max(MathF.Abs(v.Y), min), MathF.Max(MathF.Abs(v.Z), min));

    internal static float Positive(float v, float min = 1e-4f) => MathF.Max(MathF.Abs(v), min);

    /// <summary>The scale an upright round shape takes for its radius: the larger of x and z, so it stays round.</summary>
    internal static float AcrossY(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
}
