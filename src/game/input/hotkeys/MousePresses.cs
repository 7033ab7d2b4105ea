using System.Runtime.CompilerServices;
using Merrowin.Platform;
using Merrowin.Platform.Input;

namespace Vorlyn.Input.HotKey;

/// <summary>Whether a mouse press went down in the current frame; the input system keeps only the pointer's state.</summary>
sealed class MousePresses
{
    static readonly ConditionalWeakTable<Engine, MousePresses> Trackers = [];

    readonly Engine engine;
    int pressedFrame = -1;

    MousePresses(Engine engine)
    {
        this.engine = engine;
        engine.Input.AddPointerListener(OnPointer);
    }

    public static MousePresses Of(Engine engine) => Trackers.GetValue(engine, e => new MousePresses(e));

    public bool WentDownThisFrame => pressedFrame == engine.Time.FrameCount;

    void OnPointer(PointerEvent e)
    {
        if (e.Phase == PointerPhase.Down && e.Device == PointerDevice.Mouse)
            pressedFrame = engine.Time.FrameCount;
    }
}
