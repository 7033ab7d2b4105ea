using Merrowin.Platform.Injection;

namespace Vorlyn.Input.HotKey;

/// <summary>
/// Keeps the debug shortcuts. No step of the game tests them, so none ever fires for a player; a developer's tool
/// calls <see cref="UpdateActions"/> in a frame to run those triggered in it.
/// </summary>
public sealed class HotKeyDebug : IHotKeyDebug, IInitializable, ITickable
{
    readonly List<DebugAction> actions = [];

    [Inject]
    public Container Container { get; set; } = null!;

    public void RegisterAction(DebugAction action)
    {
        Container.Inject(action);
        actions.Add(action);
    }

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    /// <summary>Runs each triggered action in registration order; a callback that throws ends the pass.</summary>
    public void UpdateActions()
    {
        foreach (var action in actions.ToArray())
        {
            if (action.IsTriggered)
                action.Action();
        }
    }
}
