/*
 * Forwards each FPSAnalyzed signal to analytics as one event, under the tag shared with
 * GameAnalyticsEventRouter.
 */
using Merrowin.Analytics.EventRouters;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Analytics;

/// <summary>Sends each frame-time report as the event "FPS".</summary>
public sealed class PerformanceEventsRouter : AnalyticEventsRouter
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected override void Subscribe() => SignalBus.Subscribe<FPSAnalyzed>(OnFpsCounted);

    protected override void Unsubscribe() => SignalBus.TryUnsubscribe<FPSAnalyzed>(OnFpsCounted);

    /// <summary>
    /// The values are already in milliseconds and go out unscaled: a mean frame of 0.02 seconds is
    /// sent as 20.
    /// </summary>
    void OnFpsCounted(FPSAnalyzed fps) => Analytics.TrackGameEventWithTag(GameAnalyticsEventRouter.Tag, "FPS", new Parameters()
        .Add("avgFrameLength", fps.AvgFrameLenght)
        .Add("maxFrameLenght", fps.MaxFrameLenght)
        .Add("medFrameLenght", fps.MedianFrameLenght)
        .Add("percentile_80", fps.PercentileFrameLenght80)
        .Add("percentile_95", fps.PercentileFrameLenght95)
        .Dictionary);
}
