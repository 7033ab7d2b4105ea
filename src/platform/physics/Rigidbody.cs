using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Physics;

/// <summary>
/// Puts its object under the physics world: dynamic bodies fall, collide and write their pose back to the
/// transform after each step; kinematic ones follow their transform (or <see cref="MovePosition"/>) and push
/// dynamic ones. The colliders on the object and below it move with it. Values that are not finite are refused.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    bool continuous;
    RotationLocks locks;
    Vector3 velocity;
    Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
                return;
            mass = value;
            Link?.MassChanged();
        }
    }

    /// <summary>How fast the body loses speed through the air, per second.</summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) ? Math.Max(value, 0) : drag;
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) ? Math.Max(value, 0) : angularDrag;
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Link?.ApplySettings();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            Link?.ApplySettings();
        }
    }

    /// <summary>Sweeps the body between steps so that a fast light body does not pass through thin ones.</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set
        {
            continuous = value;
            Link?.ApplySettings();
        }
    }

    public RotationLocks RotationLocks
    {
        get => locks;
        set
        {
            locks = value & RotationLocks.All;
            Link?.ApplySettings();
        }
    }

    /// <summary>Keeps the body from turning at all under contacts and pushes.</summary>
    public bool FreezeRotation
    {
        get => locks == RotationLocks.All;
        set => RotationLocks = value ? RotationLocks.All : RotationLocks.None;
    }

    /// <summary>Draws the body between its last two steps instead of at the last one.</summary>
    public bool Interpolate { get; set; } = true;

    public Vector3 Velocity
    {
        get => Link is { } link ? link.Velocity : velocity;
        set
        {
            if (!PhysicsWorld.Finite(value))
                return;
            velocity = value;
            Link?.SetVelocity(value);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Link is { } link ? link.AngularVelocity : angularVelocity;
        set
        {
            if (!PhysicsWorld.Finite(value))
                return;
            angularVelocity = value;
            Link?.SetAngularVelocity(value);
        }
    }

    public Vector3 Position => Link?.Position ?? Transform.Position;

    public Quaternion Rotation => Link?.Rotation ?? Transform.Rotation;

    public bool IsSleeping => Link?.IsSleeping ?? false;

    internal BodyLink? Link => World?.LinkOf(this);

    internal PhysicsWorld? World { get; set; }

    internal BodyLink? Body { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (PhysicsWorld.Finite(force))
            Link?.Push(force, null, mode);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (PhysicsWorld.Finite(force) && PhysicsWorld.Finite(position))
            Link?.Push(force, position, mode);
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    public void AddImpulse(Vector3 impulse, Vector3 point) => AddForceAtPosition(impulse, point, ForceMode.Impulse);

    public void AddVelocityChange(Vector3 change) => AddForce(change, ForceMode.VelocityChange);

    public void AddVelocityChange(Vector3 change, Vector3 point) => AddForceAtPosition(change, point, ForceMode.VelocityChange);

    /// <summary>Moves a kinematic body to the position by the end of the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (PhysicsWorld.Finite(position))
            Link?.MoveTo(position, null);
    }

    public void Sleep() => Link?.SetAwake(false);

    /// <summary>The position between the last two steps, <paramref name="alpha"/> of the way from the older.</summary>
    public Vector3 InterpolatedPosition(float alpha) => Link?.InterpolatedPosition(Interpolate ? alpha : 1) ?? Transform.Position;

    public Quaternion InterpolatedRotation(float alpha) => Link?.InterpolatedRotation(Interpolate ? alpha : 1) ?? Transform.Rotation;

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled() => World?.Remove(this);

    internal (Vector3 Velocity, Vector3 AngularVelocity) PendingMotion => (velocity, angularVelocity);
}
