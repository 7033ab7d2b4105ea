using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Debug;

/// <summary>Buttons of a debug page that end or restart the level.</summary>
public sealed class LevelDebug : Component
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public void Complete() => SignalBus.Fire(new LevelCompleting());

    public void Restart() => SignalBus.Fire(new LevelRestarting());

    public void Fail() => SignalBus.Fire(new LevelFailing());
}
