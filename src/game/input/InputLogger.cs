/*
 * Subscribes a handler to each pointer and drag event when the component starts; each handler
 * hands its switch and its message to Write, which logs only if the switch is on.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Input;

/// <summary>Logs the game's pointer and drag events, as its switches say, for diagnosing input.</summary>
public sealed class InputLogger : Component
{
    const string Prefix = "<color=green>Input:</color> ";

    /// <summary>
    /// The handlers read these switches at each event, not when they subscribe, so a change during
    /// play takes effect with the next event.
    /// </summary>
    internal bool logTap;
    internal bool logPointer;
    internal bool logPointerMove;
    internal bool logDrag;
    internal bool logDragMove;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    protected override void OnStart()
    {
        InputProvider.OnTap += p => Write(logTap, $"Tap at position: {p}");
        InputProvider.OnPointerDown += p => Write(logPointer, $"Pointer down at position: {p}");
        // Moves need both switches: with logPointerMove on but logPointer off, nothing is logged.
        // Drag moves follow the same rule.
        InputProvider.OnPointerMove += p => Write(logPointer && logPointerMove, $"Pointer move at position: {p}");
        InputProvider.OnPointerUp += p => Write(logPointer, $"Pointer up at position: {p}");
        InputProvider.OnDragStart += d => Write(logDrag, $"Drag start event, info: {d}");
        InputProvider.OnDrag += d => Write(logDrag && logDragMove, $"Drag event, info: {d}");
        InputProvider.OnDragEnd += d => Write(logDrag, $"Drag end event, info: {d}");
    }

    static void Write(bool enabled, string message)
    {
        if (enabled)
            Log.Info(Prefix + message);
    }
}
