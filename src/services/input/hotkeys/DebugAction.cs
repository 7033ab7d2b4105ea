using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;

namespace Vorlyn.Input.HotKey;

/// <summary>A debug shortcut: a test of this frame's input and the callback to run when it passes.</summary>
public abstract class DebugAction
{
    /// <summary>The keyboard and mouse the test reads; given when the action is registered.</summary>
    [Inject]
    public InputSystem Input { get; set; } = null!;

    public abstract bool IsTriggered { get; }

    public abstract Action Action { get; }
}
