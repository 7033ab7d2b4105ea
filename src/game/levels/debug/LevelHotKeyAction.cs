/*
 * Leaves the key to the subclass and the signal to the type argument; each trigger creates a fresh
 * TSignal, which is why the new() constraint is needed.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.Input.HotKey;

namespace Vorlyn.LevelBased.Debug;

/// <summary>A level shortcut: logs itself and fires its level signal.</summary>
public abstract class LevelHotKeyAction<TSignal> : KeyboardAction where TSignal : new()
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public override Action Action => OnTriggered;

    void OnTriggered()
    {
        Log.Info($"<color=cyan>HotKey '{Key}': {GetType().Name} </color>");
        SignalBus.Fire(new TSignal());
    }
}
