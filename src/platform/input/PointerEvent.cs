using System.Numerics;

namespace Merrowin.Platform.Input;

public enum PointerDevice
{
    Mouse,
    Touch,
}

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The pointer was lost (the window lost focus): a press in progress ends without a release.</summary>
    Cancel,
}

/// <summary>One pointer event from the host, in game-screen pixels (1080 × 1920, y up).</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, PointerDevice Device)
{
    /// <summary>
    /// The engine's unscaled time when the event was posted, in seconds: the input system stamps every event it is
    /// given, so a press is timed in the engine's frames whoever posts it.
    /// </summary>
    public double Time { get; internal init; }
}
