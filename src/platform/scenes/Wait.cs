namespace Merrowin.Platform.Scenes;

/// <summary>
/// What a routine may yield. <c>null</c> waits for the next frame; an <see cref="System.Collections.IEnumerator"/>
/// runs as a nested routine; a <see cref="Routine"/>, a <see cref="Task"/> or an <see cref="IOperation"/> is waited for.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object PhysicsStep = new WaitPhysicsStep();

    /// <summary>Resumes at the end of this frame, after the late callbacks.</summary>
    public static readonly object EndOfFrame = new WaitEndOfFrame();

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, scaled: true);

    /// <summary>Waits this many seconds of unscaled time.</summary>
    public static WaitSeconds Realtime(float seconds) => new(seconds, scaled: false);

    public static WaitCondition Until(Func<bool> condition) => new(condition);

    internal sealed class WaitPhysicsStep;

    internal sealed class WaitEndOfFrame;
}

public sealed class WaitSeconds(float seconds, bool scaled)
{
    public float Duration { get; } = seconds;

    public bool Scaled { get; } = scaled;
}

public sealed class WaitCondition(Func<bool> condition)
{
    internal bool IsOver => condition();
}

/// <summary>Something that finishes on its own in a later frame, such as a scene load.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
