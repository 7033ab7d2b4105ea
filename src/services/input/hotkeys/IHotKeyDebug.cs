namespace Vorlyn.Input.HotKey;

/// <summary>The registry of debug shortcuts.</summary>
public interface IHotKeyDebug
{
    /// <summary>Injects the action at once, then lists it; the same action registered twice is listed twice.</summary>
    void RegisterAction(DebugAction action);
}
