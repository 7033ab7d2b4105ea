namespace Vorlyn.Input.HotKey;

/// <summary>A debug shortcut: a test of this frame's input and the callback to run when it passes.</summary>
public abstract class DebugAction
{
    public abstract bool IsTriggered { get; }

    public abstract Action Action { get; }
}
