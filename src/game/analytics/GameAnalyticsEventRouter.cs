/*
 * Turns level and advertisement signals into tagged analytics events. Subscribe ties each signal
 * to a handler; the handler builds its parameters, starting from the current level number, and
 * Send passes them on under the tag. Level ends also carry the result and two times read from the
 * time counters.
 */
using Merrowin.Advertising;
using Merrowin.Analytics.EventRouters;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Game.Analytics;

/// <summary>Sends the start and end of every level and the end of every advertisement show, tagged for the mobile analytics service.</summary>
public sealed class GameAnalyticsEventRouter : AnalyticEventsRouter
{
    /// <summary>
    /// PerformanceEventsRouter sends under this tag too, so a change here also moves the "FPS"
    /// event.
    /// </summary>
    public const string Tag = "firebase";

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject]
    public ITimeCounterController TimeCounterController { get; set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected override void Subscribe()
    {
        SignalBus.Subscribe<LevelStarted>(OnLevelStarted);
        SignalBus.Subscribe<LevelCompleting>(OnLevelCompleting);
        SignalBus.Subscribe<LevelFailing>(OnLevelFailing);
        SignalBus.Subscribe<InterstitialAdWatched>(OnInterstitialAdWatched);
        SignalBus.Subscribe<RewardedAdWatched>(OnRewardedAdWatched);
    }

    /// <summary>
    /// Mirrors Subscribe signal by signal: a handler added there but not here would stay on the
    /// bus. The Try form accepts a handler that is not subscribed.
    /// </summary>
    protected override void Unsubscribe()
    {
        SignalBus.TryUnsubscribe<LevelStarted>(OnLevelStarted);
        SignalBus.TryUnsubscribe<LevelCompleting>(OnLevelCompleting);
        SignalBus.TryUnsubscribe<LevelFailing>(OnLevelFailing);
        SignalBus.TryUnsubscribe<InterstitialAdWatched>(OnInterstitialAdWatched);
        SignalBus.TryUnsubscribe<RewardedAdWatched>(OnRewardedAdWatched);
    }

    void OnLevelStarted(LevelStarted _) => Send("LevelStarted", Level());

    void OnLevelCompleting(LevelCompleting _) => Send("LevelEnded", LevelEnd("win"));

    // "loose" is the name that the reports are built on.
    void OnLevelFailing(LevelFailing _) => Send("LevelEnded", LevelEnd("loose"));

    void OnInterstitialAdWatched(InterstitialAdWatched ad) => Send("ShowAdInt", Level().Add("placement", ad.placement));

    void OnRewardedAdWatched(RewardedAdWatched ad) => Send("ShowAdInt", Level().Add("placement", ad.placement));

    /// <summary>
    /// Makes a new set for each event, so entries chained on for one never reach another. The level
    /// number is read when the signal is handled.
    /// </summary>
    Parameters Level() => new Parameters().Add("level", LevelProvider.CurrentLevelNumber);

    /// <summary>
    /// A win on level 3 gives level = 3, result = "win", then playTime and totalTime, as the
    /// counters stand at that moment.
    /// </summary>
    Parameters LevelEnd(string result) => Level()
        .Add("result", result)
        .Add("playTime", TimeCounterController.GamePlayTimeCounter.Time)
        .Add("totalTime", TimeCounterController.TotalTimeCounter.Time);

    void Send(string eventName, Parameters parameters) => Analytics.TrackGameEventWithTag(Tag, eventName, parameters.Dictionary);
}
