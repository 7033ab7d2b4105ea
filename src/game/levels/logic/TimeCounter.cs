using Merrowin.Platform;

namespace Vorlyn.LevelBased.Logic;

/// <summary>
/// Counts unscaled frame time, so slow motion and a paused time scale do not slow it. Each user gets a counter of
/// its own, which the container does not tick, so the counter runs as an engine system from its creation on.
/// </summary>
public sealed class TimeCounter : ITimeCounter
{
    readonly Engine engine;

    public TimeCounter(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(EngineStage.Frame, Tick);
    }

    public float Time { get; private set; }

    public bool IsPaused { get; private set; }

    public void Tick()
    {
        if (!IsPaused)
            Time += engine.Time.UnscaledDeltaTime;
    }

    public void Init()
    {
        Time = 0;
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;
}
