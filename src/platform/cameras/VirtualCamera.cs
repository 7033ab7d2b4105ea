using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Cameras;

/// <summary>
/// A camera placement that a <see cref="CameraBrain"/> can take: it follows a target at an offset and turns to
/// look at a target, each with damping, and adds noise on top. The live camera of highest priority wins.
/// Its own transform carries the placement without noise.
/// </summary>
public sealed class VirtualCamera : Component
{
    internal int priority = 10;
    internal Transform? follow;
    internal Vector3 followOffset = new(0, 9.5f, -6.5f);
    internal FollowSpace followSpace = FollowSpace.World;
    internal float followDamping = 0.35f;
    internal Transform? lookAt;
    /// <summary>Where to look relative to the look-at target; looking ahead of the hero puts him low on the screen.</summary>
    internal Vector3 lookAtOffset;
    internal float lookAtDamping = 0.2f;
    internal float fieldOfView = 58;
    internal NoiseProfile? noise;
    float noiseTime;
    bool snap = true;

    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    public Transform? Follow
    {
        get => follow;
        set => follow = value;
    }

    public Transform? LookAt
    {
        get => lookAt;
        set => lookAt = value;
    }

    /// <summary>Where the camera stands relative to its follow target, in its follow space.</summary>
    public Vector3 FollowOffset
    {
        get => followOffset;
        set => followOffset = value;
    }

    public Vector3 LookAtOffset
    {
        get => lookAtOffset;
        set => lookAtOffset = value;
    }

    /// <summary>A point relative to <paramref name="target"/> given in this camera's follow space, as a world position.</summary>
    public Vector3 Around(Transform target, Vector3 offset) => target.Position + InFollowSpace(offset, target);

    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1, 179) : fieldOfView;
    }

    public NoiseProfile? Noise
    {
        get => noise;
        set => noise = value;
    }

    /// <summary>Scales the noise profile's offsets; 0 stills the camera.</summary>
    public float AmplitudeGain { get; set; } = 1;

    /// <summary>Scales how fast the noise wanders.</summary>
    public float FrequencyGain { get; set; } = 1;

    public CameraState State { get; private set; } = new(Vector3.Zero, Quaternion.Identity, 58);

    /// <summary>When it went live, to break ties of priority: the camera live last wins.</summary>
    internal long LiveSince { get; private set; }

    protected internal override void OnEnabled()
    {
        snap = true;
        LiveSince = Engine.Cameras.Register(this);
    }

    protected internal override void OnDisabled() => Engine.Cameras.Unregister(this);

    internal void UpdateState(float deltaTime)
    {
        var position = Transform.Position;
        if (follow is { Object.IsDestroyed: false })
        {
            position = Damp(position, follow.Position + InFollowSpace(followOffset, follow), followDamping, deltaTime);
            Transform.Position = position;
        }
        var rotation = Transform.Rotation;
        Vector3? focus = null;
        if (lookAt is { Object.IsDestroyed: false })
        {
            focus = lookAt.Position + InFollowSpace(lookAtOffset, lookAt);
            var direction = focus.Value - position;
            // A target on the camera gives no direction: the camera keeps its heading.
            if (direction.LengthSquared() > 1e-8f)
            {
                var wanted = Rotations.LookRotation(direction, Vector3.UnitY);
                rotation = snap || lookAtDamping <= 0 ? wanted : Quaternion.Slerp(rotation, wanted, Share(lookAtDamping, deltaTime));
                Transform.Rotation = rotation;
            }
        }
        snap = false;
        State = AddNoise(new CameraState(position, rotation, fieldOfView, focus), deltaTime);
    }

    CameraState AddNoise(CameraState state, float deltaTime)
    {
        if (noise is null || AmplitudeGain == 0)
            return state;
        noiseTime += deltaTime * noise.Frequency * FrequencyGain;
        var seed = NoiseRow(Name);
        var offset = Wobble(noise.PositionAmplitude, seed) * AmplitudeGain;
        var turn = Wobble(noise.RotationAmplitude, seed + 50) * AmplitudeGain;
        var rotation = Quaternion.Normalize(state.Rotation * Rotations.FromEuler(turn));
        return state with { Position = state.Position + Vector3.Transform(offset, state.Rotation), Rotation = rotation };
    }

    Vector3 Wobble(Vector3 amplitude, float row) => new(
        amplitude.X * (2 * Perlin.Noise(noiseTime, row) - 1),
        amplitude.Y * (2 * Perlin.Noise(noiseTime, row + 5) - 1),
        amplitude.Z * (2 * Perlin.Noise(noiseTime, row + 10) - 1));

    Vector3 Damp(Vector3 from, Vector3 to, float damping, float deltaTime) =>
        snap || damping <= 0 ? to : Vector3.Lerp(from, to, Share(damping, deltaTime));

    /// <summary>The share of the way to close this frame: damping is the time to close about two thirds of it.</summary>
    static float Share(float damping, float deltaTime) => 1 - MathF.Exp(-Math.Max(deltaTime, 0) / damping);

    /// <summary>A noise row of the camera's own, the same in every run, so two cameras do not shake alike.</summary>
    static float NoiseRow(string name)
    {
        var hash = 17;
        foreach (var c in name)
            hash = (hash * 31 + c) & 1023;
        return hash * 0.37f;
    }

    /// <summary>An offset from a target, turned with the target's heading when the camera follows in that space.</summary>
    Vector3 InFollowSpace(Vector3 offset, Transform target)
    {
        if (followSpace == FollowSpace.World)
            return offset;
        var flat = target.Forward with { Y = 0 };
        return flat.LengthSquared() > 1e-8f ? Vector3.Transform(offset, Rotations.LookRotation(flat, Vector3.UnitY)) : offset;
    }
}
