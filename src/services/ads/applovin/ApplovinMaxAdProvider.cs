/*
 * Drives the mediation service through its callbacks. Start copies the ids and initialises the
 * service, OnInitialized attaches the handlers and requests the first loads, and from then on a
 * failed load, a failed display or a hidden advertisement leads to the next load. A show method
 * hands out a task kept in currentlyShownAd, and a later callback completes it through
 * ShowOfKindIsOver or, for a failed interstitial load, directly through AdWatchIsOverWithResult.
 * Both kinds share that one field, so pendingIsInterstitial records which kind is waiting.
 * Availability events carry freshly read readiness, so listeners may get the same value twice
 * running.
 */
using Merrowin.Advertising.ApplovinMax.Settings;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;

namespace Merrowin.Advertising.ApplovinMax;

/// <summary>
/// The provider over the ad-mediation service: it keeps one interstitial and one rewarded advertisement loaded,
/// retrying failed loads after 2, 4, 8, 16, 32, 32… seconds of real time, and turns each show into a result.
/// One show is pending at a time; a new one closes the previous with <see cref="AdWatchResult.Closed"/>.
/// </summary>
public class ApplovinMaxAdProvider : IAdProvider
{
    readonly int maxDelay = 32;
    string sdkKey = "";
    string interstitialAdUnitId = "";
    string rewardedAdUnitId = "";
    string bannerAdUnitId = "";
    /// <summary>
    /// Failures in a row since the last successful load. The two kinds count separately, and the
    /// loaded handler goes back to 0 so that the next failure waits 2 seconds again.
    /// </summary>
    int attemptLoadInterstitial;
    int attemptLoadRewarded;
    TaskCompletionSource<AdWatchResult>? currentlyShownAd;
    /// <summary>
    /// Has meaning only while currentlyShownAd is set; ending a show leaves the old value behind.
    /// </summary>
    bool pendingIsInterstitial;

    [Inject]
    public IAdMediation Mediation { get; set; } = null!;

    [Inject]
    public Engine Engine { get; set; } = null!;

    public event Action<bool>? RewardedAdAvailabilityChanged;

    public event Action<bool>? InterstitialAdAvailabilityChanged;

    public virtual void Start()
    {
        // Without settings or a key the service is neither subscribed to nor initialised from
        // here, so OnInitialized is not attached and no first load is requested. A dummy ad unit
        // id does not stop the start.
        var settings = AppLovinMaxSettings.Load(Engine.Resources);
        if (settings is null || string.IsNullOrEmpty(settings.SdkKey))
            return;
        sdkKey = settings.SdkKey;
        interstitialAdUnitId = settings.InterstitialAdUnitId;
        rewardedAdUnitId = settings.RewardedAdUnitId;
        bannerAdUnitId = settings.BannerAdUnitId;
        // Attached before Initialize, so the event is heard even if it is raised during that call.
        Mediation.Initialized += OnInitialized;
        Mediation.SetSdkKey(sdkKey);
        Mediation.Initialize();
    }

    public virtual bool HasRewardedVideos => Mediation.IsInitialized && Mediation.IsRewardedReady(rewardedAdUnitId);

    public virtual bool HasInterstitialVideos => Mediation.IsInitialized && Mediation.IsInterstitialReady(interstitialAdUnitId);

    /// <summary>
    /// The placement plays no part here or in the interstitial counterpart: the provider applies no
    /// capping and answers with plain readiness.
    /// </summary>
    public virtual bool HasRewardedVideoAndNotCapped(string placement) => HasRewardedVideos;

    public virtual bool HasInterstitialAndNotCapped(string placement) => HasInterstitialVideos;

    public virtual Task<AdWatchResult> ShowInterstitialAd(string placement)
    {
        // Comes before the readiness test, so the earlier show ends even when this call returns
        // NotAvailable.
        ClosePending();
        if (!HasInterstitialVideos)
            return Task.FromResult(AdWatchResult.NotAvailable);
        Mediation.ShowInterstitial(interstitialAdUnitId, placement);
        var show = currentlyShownAd = new TaskCompletionSource<AdWatchResult>();
        pendingIsInterstitial = true;
        InterstitialAdAvailabilityChanged?.Invoke(HasInterstitialVideos);
        return show.Task;
    }

    public virtual Task<AdWatchResult> ShowRewardedAd(string placement)
    {
        if (currentlyShownAd is not null)
            Log.Error("ShowRewardedAd called, but currently shown ad is supposedly not over yet. Closing previous.");
        ClosePending();
        if (!HasRewardedVideos)
            return Task.FromResult(AdWatchResult.NotAvailable);
        Mediation.ShowRewarded(rewardedAdUnitId, placement);
        var show = currentlyShownAd = new TaskCompletionSource<AdWatchResult>();
        pendingIsInterstitial = false;
        RewardedAdAvailabilityChanged?.Invoke(HasRewardedVideos);
        return show.Task;
    }

    public virtual void ShowBanner() => Mediation.ShowBanner(bannerAdUnitId);

    public virtual void HideBanner() => Mediation.HideBanner(bannerAdUnitId);

    void OnInitialized()
    {
        // The handlers go on before the first load, so that its outcome cannot be missed. This
        // method must run once: a second run would add them again and each callback would act
        // twice.
        Mediation.InterstitialLoaded += OnInterstitialLoaded;
        Mediation.InterstitialLoadFailed += OnInterstitialLoadFailed;
        Mediation.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        Mediation.InterstitialHidden += OnInterstitialHidden;
        Mediation.InterstitialClicked += (_, info) => Log.Info(string.Format("Interstitial is clicked: {0}", info));
        Mediation.LoadInterstitial(interstitialAdUnitId);

        Mediation.RewardedLoaded += OnRewardedLoaded;
        Mediation.RewardedLoadFailed += OnRewardedLoadFailed;
        Mediation.RewardedDisplayFailed += OnRewardedDisplayFailed;
        Mediation.RewardedDisplayed += (_, info) => Log.Info(string.Format("Rewarded is displayed: {0}", info));
        Mediation.RewardedClicked += (_, info) => Log.Info(string.Format("Rewarded is clicked: {0}", info));
        Mediation.RewardedHidden += OnRewardedHidden;
        Mediation.RewardReceived += OnRewardReceived;
        Mediation.LoadRewarded(rewardedAdUnitId);

        Mediation.CreateBottomCenterBanner(bannerAdUnitId);
        Mediation.SetBannerBackgroundColor(bannerAdUnitId, 0, 0, 0, 0);
    }

    void OnInterstitialLoaded(string adUnitId, MediationAdInfo info)
    {
        InterstitialAdAvailabilityChanged?.Invoke(HasInterstitialVideos);
        Log.Info(string.Format("Interstitial is loaded: {0}", info));
        attemptLoadInterstitial = 0;
    }

    /// <summary>
    /// Ends a waiting interstitial show only: the pending show may be a rewarded one, whose reward a failed
    /// interstitial load must not take away.
    /// </summary>
    void OnInterstitialLoadFailed(string adUnitId, MediationError error)
    {
        Log.Warning(string.Format("Failed to load interstitial: {0}. Error: {1}", adUnitId, error));
        // AdWatchIsOverWithResult raises both availability events itself, so the event is raised
        // separately only when no interstitial show is waiting.
        if (currentlyShownAd is not null && pendingIsInterstitial)
            AdWatchIsOverWithResult(AdWatchResult.NotAvailable);
        else
            InterstitialAdAvailabilityChanged?.Invoke(HasInterstitialVideos);
        RetryLater(++attemptLoadInterstitial, () => Mediation.LoadInterstitial(interstitialAdUnitId));
    }

    void OnInterstitialDisplayFailed(MediationAdInfo info, MediationError error)
    {
        Log.Warning(string.Format("Failed to display interstitial: {0}. Error: {1}", info, error));
        // The next load is requested before the result goes out, so code resumed by the finished
        // show runs with that request already made.
        Mediation.LoadInterstitial(interstitialAdUnitId);
        ShowOfKindIsOver(interstitial: true, AdWatchResult.Closed);
    }

    void OnInterstitialHidden(string adUnitId, MediationAdInfo info)
    {
        Log.Info(string.Format("Interstitial is dismissed: {0}", info));
        Mediation.LoadInterstitial(interstitialAdUnitId);
        ShowOfKindIsOver(interstitial: true, AdWatchResult.Closed);
    }

    void OnRewardedLoaded(string adUnitId, MediationAdInfo info)
    {
        RewardedAdAvailabilityChanged?.Invoke(HasRewardedVideos);
        Log.Info(string.Format("Rewarded is loaded: {0}", info));
        attemptLoadRewarded = 0;
    }

    /// <summary>
    /// Unlike the interstitial handler, this one leaves a pending show and the availability events
    /// alone and only schedules the next load.
    /// </summary>
    void OnRewardedLoadFailed(string adUnitId, MediationError error)
    {
        Log.Warning(string.Format("Failed to load rewarded: {0}. Error : {1}", adUnitId, error));
        RetryLater(++attemptLoadRewarded, () => Mediation.LoadRewarded(rewardedAdUnitId));
    }

    void OnRewardedDisplayFailed(string adUnitId, MediationError error, MediationAdInfo info)
    {
        Log.Warning(string.Format("Failed to display rewarded: {0}. Error : {1}", adUnitId, error));
        ShowOfKindIsOver(interstitial: false, AdWatchResult.Closed);
        Mediation.LoadRewarded(rewardedAdUnitId);
    }

    void OnRewardedHidden(string adUnitId, MediationAdInfo info)
    {
        Log.Info(string.Format("Rewarded is dismissed: {0}", info));
        // If the reward came first, the show has already ended as Watched and the field is empty,
        // so Closed reaches nobody and only the availability events are raised.
        ShowOfKindIsOver(interstitial: false, AdWatchResult.Closed);
        Mediation.LoadRewarded(rewardedAdUnitId);
    }

    void OnRewardReceived(string adUnitId, MediationAdInfo info)
    {
        Log.Info(string.Format("Reward is received: {0}", info));
        ShowOfKindIsOver(interstitial: false, AdWatchResult.Watched);
    }

    /// <summary>
    /// Raises no availability events, in contrast to AdWatchIsOverWithResult.
    /// </summary>
    void ClosePending()
    {
        if (currentlyShownAd is null)
            return;
        currentlyShownAd.TrySetResult(AdWatchResult.Closed);
        currentlyShownAd = null;
    }

    /// <summary>
    /// Ends the pending show only when it is of the kind whose advertisement ended: a show of the other kind took
    /// the place of that one, and keeps its own result (a reward is not lost to an interstitial that closes late,
    /// nor is an interstitial watched by a late reward). Availability is raised either way.
    /// </summary>
    void ShowOfKindIsOver(bool interstitial, AdWatchResult result)
    {
        if (currentlyShownAd is not null && pendingIsInterstitial != interstitial)
        {
            RewardedAdAvailabilityChanged?.Invoke(HasRewardedVideos);
            InterstitialAdAvailabilityChanged?.Invoke(HasInterstitialVideos);
            return;
        }
        AdWatchIsOverWithResult(result);
    }

    void AdWatchIsOverWithResult(AdWatchResult result)
    {
        if (currentlyShownAd is not null)
        {
            // The field is cleared before the result is set because code awaiting this task may
            // resume inside TrySetResult. If it starts a new show there, the field holds that
            // show, and clearing it afterwards would lose it.
            var show = currentlyShownAd;
            currentlyShownAd = null;
            show.TrySetResult(result);
        }
        RewardedAdAvailabilityChanged?.Invoke(HasRewardedVideos);
        InterstitialAdAvailabilityChanged?.Invoke(HasInterstitialVideos);
    }

    /// <summary>Loads again after min(2^attempt, 32) seconds of real time, whatever the game's time scale.</summary>
    void RetryLater(int attempt, Action load)
    {
        // Attempt 1 gives 2 seconds, 4 gives 16, and 6 gives 64, cut to 32. The shift stops at 30
        // because 1 << 31 is negative and would win the Min, while 1 << 32 wraps round to 1.
        var seconds = Math.Min(1 << Math.Min(attempt, 30), maxDelay);
        ITimer? timer = null;
        // The infinite period makes the timer fire once, after which it disposes itself through
        // the captured variable. That variable is still null if the callback runs before the
        // assignment, hence the null test.
        timer = Engine.Clock.CreateTimer(_ =>
        {
            timer?.Dispose();
            load();
        }, null, TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
    }
}
