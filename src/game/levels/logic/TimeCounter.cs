using Merrowin.Platform;
using Merrowin.Platform.Injection;

namespace Vorlyn.LevelBased.Logic;

/// <summary>Counts unscaled frame time, so slow motion and a paused time scale do not slow it.</summary>
public sealed class TimeCounter(Engine engine) : ITimeCounter, ITickable
{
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
