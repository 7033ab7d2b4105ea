using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Physics;

/// <summary>
/// One body of the simulation and what it stands for: a rigidbody component, or a static collider alone.
/// Keeps the transform and the body in step on either side of each simulation step.
/// </summary>
sealed class BodyLink
{
    readonly RigidBody body;
    Vector3 writtenPosition;
    Quaternion writtenRotation;
    Vector3 previousPosition;
    Quaternion previousRotation = Quaternion.Identity;
    Vector3? movePosition;
    Quaternion? moveRotation;
    float dampedStep;
    float dampedDrag = -1;
    float dampedAngularDrag = -1;
    bool massDirty = true;

    public BodyLink(RigidBody body, Transform transform, Rigidbody? owner)
    {
        this.body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
        Teleport();
        previousPosition = writtenPosition;
        previousRotation = writtenRotation;
        ApplySettings();
    }

    public RigidBody Body => body;

    public Transform Transform { get; }

    /// <summary>The rigidbody component; none for a static collider's body.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Where this link sits in the world's list, for removal without a search.</summary>
    public int Index { get; set; }

    public bool IsStatic => Owner is null;

    public bool IsKinematic => Owner is { IsKinematic: true };

    public bool IsDynamic => Owner is { IsKinematic: false };

    /// <summary>The velocities at the start of the last step, before contacts changed them.</summary>
    public Vector3 StepVelocity { get; private set; }

    public Vector3 StepAngularVelocity { get; private set; }

    public Vector3 Velocity => body.Velocity;

    public Vector3 AngularVelocity => body.AngularVelocity;

    public Vector3 Position => body.Position;

    public Quaternion Rotation => body.Orientation;

    public bool IsSleeping => !IsStatic && !body.IsActive;

    public void ApplySettings()
    {
        if (Owner is not { } owner)
        {
            body.MotionType = MotionType.Static;
            return;
        }
        body.MotionType = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = owner.UseGravity;
        body.EnableCcd = owner.ContinuousCollision;
        var allowed = MotionAxes.All;
        if ((owner.RotationLocks & RotationLocks.X) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((owner.RotationLocks & RotationLocks.Y) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((owner.RotationLocks & RotationLocks.Z) != 0)
            allowed &= ~MotionAxes.AngularZ;
        if (body.AllowedMotion != allowed)
            body.AllowedMotion = allowed;
        if (owner.IsKinematic)
        {
            movePosition = null;
            moveRotation = null;
        }
        massDirty = true;
    }

    public void MassChanged() => massDirty = true;

    /// <summary>Sets the mass after the shapes changed; a body without shapes keeps a unit inertia.</summary>
    public void RefreshMass()
    {
        if (!massDirty || Owner is null)
            return;
        massDirty = false;
        body.SetMassInertia(Owner.Mass);
    }

    public void SetVelocity(Vector3 value)
    {
        if (IsStatic)
            return;
        body.Velocity = value;
        if (value != Vector3.Zero)
            body.SetActivationState(true);
    }

    public void SetAngularVelocity(Vector3 value)
    {
        if (IsStatic)
            return;
        body.AngularVelocity = value;
        if (value != Vector3.Zero)
            body.SetActivationState(true);
    }

    public void SetAwake(bool awake)
    {
        if (!IsStatic)
            body.SetActivationState(awake);
    }

    public void Push(Vector3 amount, Vector3? point, ForceMode mode)
    {
        if (!IsDynamic)
            return;
        JVector vector = mode switch
        {
            ForceMode.Force or ForceMode.Impulse => amount,
            _ => amount * Owner!.Mass,
        };
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            if (point is { } at)
            {
                JVector position = at;
                body.AddForce(vector, position, true);
            }
            else
            {
                body.AddForce(vector, true);
            }
            return;
        }
        if (point is { } p)
        {
            JVector position = p;
            body.ApplyImpulse(vector, position, true);
        }
        else
        {
            body.ApplyImpulse(vector, true);
        }
    }

    public void MoveTo(Vector3? position, Quaternion? rotation)
    {
        if (!IsKinematic)
        {
            // A dynamic body moved by hand jumps there, as if its transform had been set.
            if (position is { } p)
                Transform.Position = p;
            if (rotation is { } r)
                Transform.Rotation = r;
            return;
        }
        movePosition = position ?? movePosition;
        moveRotation = rotation ?? moveRotation;
    }

    /// <summary>Before a step: static and dynamic bodies take a transform moved by hand; kinematic ones head for their target.</summary>
    public void BeforeStep(float step)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (IsKinematic)
        {
            previousPosition = body.Position;
            previousRotation = body.Orientation;
            var moved = position != writtenPosition || rotation != writtenRotation;
            var targetPosition = movePosition ?? (moved ? position : previousPosition);
            var targetRotation = moveRotation ?? (moved ? rotation : previousRotation);
            movePosition = null;
            moveRotation = null;
            body.Velocity = (targetPosition - previousPosition) / step;
            body.AngularVelocity = AngularStep(previousRotation, targetRotation) / step;
            StepVelocity = body.Velocity;
            StepAngularVelocity = body.AngularVelocity;
            return;
        }
        if (position != writtenPosition || rotation != writtenRotation)
            Teleport();
        if (IsStatic)
            return;
        RefreshDamping(step);
        previousPosition = body.Position;
        previousRotation = body.Orientation;
        StepVelocity = body.Velocity;
        StepAngularVelocity = body.AngularVelocity;
    }

    /// <summary>After a step: moving bodies write their pose to the transform.</summary>
    public void AfterStep()
    {
        if (IsStatic)
            return;
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        if (!PhysicsWorld.Finite(position) || !PhysicsWorld.Finite(rotation))
        {
            // The solver blew up: put the body back where it was, at rest, rather than let NaN spread.
            PhysicsWorld.RefusedValues++;
            body.Position = previousPosition;
            body.Orientation = previousRotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        Transform.SetPositionAndRotation(position, rotation);
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
    }

    public Vector3 InterpolatedPosition(float alpha) =>
        IsStatic ? Transform.Position : Vector3.Lerp(previousPosition, body.Position, Math.Clamp(alpha, 0, 1));

    public Quaternion InterpolatedRotation(float alpha) =>
        IsStatic ? Transform.Rotation : Quaternion.Slerp(previousRotation, body.Orientation, Math.Clamp(alpha, 0, 1));

    /// <summary>The velocity of the body's material at a world point.</summary>
    public Vector3 StepVelocityAt(Vector3 point) => StepVelocity + Vector3.Cross(StepAngularVelocity, point - (Vector3)body.Position);

    /// <summary>Puts the body where its transform is, discarding its contacts.</summary>
    public void Teleport()
    {
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
        body.Position = writtenPosition;
        body.Orientation = writtenRotation;
    }

    void RefreshDamping(float step)
    {
        var owner = Owner!;
        if (step == dampedStep && owner.Drag == dampedDrag && owner.AngularDrag == dampedAngularDrag)
            return;
        dampedStep = step;
        dampedDrag = owner.Drag;
        dampedAngularDrag = owner.AngularDrag;
        // Drag is per second; the solver damps per step, so the factor follows the step length.
        body.Damping = (Factor(owner.Drag, step), Factor(owner.AngularDrag, step));
    }

    static float Factor(float drag, float step) => Math.Clamp(1 - 1 / (1 + drag * step), 0, 1);

    static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0)
            delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        var angle = 2 * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * angle;
    }
}
