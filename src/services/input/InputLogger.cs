/*
 * Listens to the injected input provider from the component's start and turns each event into a
 * log line. Every handler hands its text to one writer together with the switch that governs it.
 * The switches are read when an event arrives, so flipping one while the game runs takes effect
 * from the next event.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Input;

/// <summary>Logs the game's pointer and drag events, as its switches say, for diagnosing input.</summary>
public sealed class InputLogger : Component
{
    internal bool logTap;
    internal bool logPointer;
    internal bool logPointerMove;
    internal bool logDrag;
    internal bool logDragMove;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    protected override void OnStart()
    {
        InputProvider.OnTap += p => Write(logTap, $"<color=green>Input:</color> Tap at position: {p}");
        InputProvider.OnPointerDown += p => Write(logPointer, $"<color=green>Input:</color> Pointer down at position: {p}");
        // Moves need both switches: logPointerMove changes nothing while logPointer is off, so the
        // frequent lines can be silenced while presses and releases are still logged.
        InputProvider.OnPointerMove += p => Write(logPointer && logPointerMove, $"<color=green>Input:</color> Pointer move at position: {p}");
        InputProvider.OnPointerUp += p => Write(logPointer, $"<color=green>Input:</color> Pointer up at position: {p}");
        InputProvider.OnDragStart += d => Write(logDrag, $"<color=green>Input:</color> Drag start event, info: {d}");
        InputProvider.OnDrag += d => Write(logDrag && logDragMove, $"<color=green>Input:</color> Drag event, info: {d}");
        InputProvider.OnDragEnd += d => Write(logDrag, $"<color=green>Input:</color> Drag end event, info: {d}");
    }

    static void Write(bool enabled, string message)
    {
        if (enabled)
            Log.Info(message);
    }
}
