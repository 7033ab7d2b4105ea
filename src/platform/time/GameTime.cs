namespace Merrowin.Platform.Time;

/// <summary>
/// The engine's clocks. Scaled time drives the game; unscaled time drives what must ignore slow motion.
/// During a physics step <see cref="DeltaTime"/> is the step length.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame's scaled time never exceeds this, or one stall would carry the game past its rules.</summary>
    public const float MaxDeltaTime = 0.1f;
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float MinFixedDeltaTime = 0.0002f;

    float timeScale = 1f;
    float fixedDeltaTime = DefaultFixedDeltaTime;
    float frameDeltaTime;

    /// <summary>The number of frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float DeltaTime => InPhysicsStep ? fixedDeltaTime : frameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, at the start of this frame (or of this physics step).</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>The scaled time of the last physics step.</summary>
    public float FixedTime { get; private set; }

    public bool InPhysicsStep { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0");
            timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be finite");
            fixedDeltaTime = Math.Max(value, MinFixedDeltaTime);
        }
    }

    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Max(unscaledDelta, 0f);
        UnscaledTime += UnscaledDeltaTime;
        frameDeltaTime = Math.Min(UnscaledDeltaTime * timeScale, MaxDeltaTime);
        Time += frameDeltaTime;
    }

    internal void BeginPhysicsStep()
    {
        InPhysicsStep = true;
        FixedTime += fixedDeltaTime;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
