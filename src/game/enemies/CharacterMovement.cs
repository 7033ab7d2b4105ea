/*
 * Turns movement commands into physics. Move records a strength and a direction; OnPhysicsStep
 * then steers the body's velocity by them, and OnFrame turns the model. Both act only between
 * Activate and Stop, which switch CanMove and the body's kinematic state together. Times come from
 * the EnemyTimeProvider given to Initialize, or from the engine's clock without one.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>
/// Walks a character over the ground by steering its rigidbody's horizontal velocity toward the commanded
/// direction, within an acceleration limit, and turns its model to face that way; all on the character's own clock.
/// </summary>
public sealed class CharacterMovement : Component
{
    // The body that is pushed and the model that is turned.
    [Header("Structure")]
    internal Rigidbody? rb;
    internal Transform? model;

    // In units a second and units a second squared.
    [Header("Movement")]
    internal float maxSpeed = 10;
    internal float maxAcceleration = 15;

    // In degrees a second.
    [Header("Rotation")]
    internal bool applyRotation;
    internal float rotationSpeed;

    /// <summary>
    /// The body's velocity as of the last physics step, which Speed reports; the Velocity property
    /// asks the body itself.
    /// </summary>
    Vector3 velocity;
    Vector3 lookDirection;
    Quaternion lookRotation = Quaternion.Identity;
    /// <summary>
    /// Length of the last commanded direction, used as a factor on the top speed: 0.5 asks for half
    /// of it.
    /// </summary>
    float desireNormalizedMove;
    EnemyTimeProvider? enemyTimeProvider;

    public bool CanMove { get; private set; }

    public float Speed => velocity.Length();

    public float MaxSpeed => maxSpeed;

    public Vector3 Velocity => Body.Velocity;

    Rigidbody Body => rb ??= Require<Rigidbody>();

    Transform Model => model ?? Transform;

    public void Initialize(EnemyTimeProvider timeProvider) => enemyTimeProvider = timeProvider;

    public void SetMaxSpeed(float speed) => maxSpeed = speed;

    public void Activate()
    {
        CanMove = true;
        Body.IsKinematic = false;
    }

    public void Move(Vector3 direction)
    {
        // Must be set before RotateTowards, which reads it to tell a standstill from a heading.
        desireNormalizedMove = direction.Length();
        RotateTowards(direction);
    }

    /// <summary>
    /// Sets the heading that Steer follows as well as the facing. While the last Move was zero, the
    /// model's current forward is kept instead.
    /// </summary>
    public void RotateTowards(Vector3 direction)
    {
        if (desireNormalizedMove == 0)
        {
            lookDirection = Model.Forward;
        }
        else
        {
            var flat = direction with { Y = 0 };
            lookDirection = flat.NormalizedOrZero();
        }
        lookRotation = LookRotation(lookDirection, lookRotation);
    }

    public void Stop()
    {
        Move(Vector3.Zero);
        Body.Velocity = Vector3.Zero;
        velocity = Vector3.Zero;
        Body.IsKinematic = true;
        CanMove = false;
    }

    protected override void OnCreated()
    {
        rb ??= Get<Rigidbody>();
        lookDirection = Transform.Forward;
        lookRotation = Model.Rotation;
    }

    protected override void OnPhysicsStep()
    {
        // Steer changes only X and Z, so the vertical speed goes back to the body as it came.
        velocity = Body.Velocity;
        if (CanMove)
            Steer();
        Body.Velocity = velocity;
    }

    protected override void OnFrame()
    {
        if (!CanMove || !applyRotation)
            return;
        // A share of the remaining turn: a speed of 180 and a 0.02 s frame give about 0.063, so
        // the turn slows as it closes in. The clamp keeps a long frame from overshooting.
        var fraction = Math.Clamp(rotationSpeed * Rotations.Deg2Rad * DeltaTime, 0, 1);
        Model.Rotation = Quaternion.Slerp(Model.Rotation, lookRotation, fraction);
    }

    void Steer()
    {
        // The largest change of speed in one step: 15 at 0.02 s gives 0.3, so going from 0 to 10
        // along one axis takes 34 steps.
        var limit = maxAcceleration * FixedDeltaTime;
        var target = maxSpeed * TimeScale * desireNormalizedMove;
        velocity.X = Approach(velocity.X, lookDirection.X * target, limit);
        velocity.Z = Approach(velocity.Z, lookDirection.Z * target, limit);
    }

    /// <summary>
    /// With a limit of 0.3, going from 2 to 3 gives 2.3, while 2.8 lands exactly on 3 and cannot
    /// swing past it.
    /// </summary>
    static float Approach(float current, float desired, float limit)
    {
        var difference = desired - current;
        if (MathF.Abs(difference) <= limit)
            return desired;
        return current + (difference >= 0 ? limit : -limit);
    }

    // Looking along the zero vector keeps the rotation it had.
    static Quaternion LookRotation(Vector3 forward, Quaternion fallback) =>
        forward.LengthSquared() < 1e-10f ? fallback : Rotations.LookRotation(forward);

    float TimeScale => enemyTimeProvider?.TimeScale ?? 1;

    float DeltaTime => enemyTimeProvider?.DeltaTime ?? Time.DeltaTime;

    float FixedDeltaTime => enemyTimeProvider?.FixedDeltaTime ?? Time.FixedDeltaTime;
}
