/*
 * Subscribes both counters to the level signals once in Initialize, which needs the injected bus
 * and counters in place. Play time restarts with each level, while total time adds up across
 * levels.
 */
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Logic;

/// <summary>Starts, pauses and resumes the play-time and total-time counters at the level signals.</summary>
public sealed class TimeCounterController : ITimeCounterController, IInitializable
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public ITimeCounter GamePlayTimeCounter { get; set; } = null!;

    [Inject]
    public ITimeCounter TotalTimeCounter { get; set; } = null!;

    public void Initialize()
    {
        SignalBus.Subscribe<LevelStarted>(() =>
        {
            // Init zeroes the counter and also lifts the pause left by the previous level's end.
            GamePlayTimeCounter.Init();
            TotalTimeCounter.Resume();
        });
        SignalBus.Subscribe<ProcessFail>(GamePlayTimeCounter.Pause);
        SignalBus.Subscribe<LevelEnding>(GamePlayTimeCounter.Pause);
        SignalBus.Subscribe<LevelEnded>(TotalTimeCounter.Pause);
        TotalTimeCounter.Init();
    }
}
