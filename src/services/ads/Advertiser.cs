/*
 * Wraps the ad provider: callers ask a gate whether an ad may show, then call a show method.
 * Interstitial and rewarded shows share one path: signal the request, mute, call the provider,
 * signal the start, await the result, then record and signal it. Initialize must run first, since
 * it starts the provider, relays its availability events and begins the poll loop, which also
 * hides the banner once ads are removed.
 */
using System.Collections;
using Merrowin.Advertising.Interstitials.Configs;
using Merrowin.Advertising.Saves;
using Merrowin.Core.Coroutine;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;

namespace Merrowin.Advertising;

/// <summary>
/// Shows advertisements through the one provider, and adds what it does not know: the interstitial gate, the
/// remove-ads flag, muting around a show, the watch history and the show signals. It polls the provider's
/// rewarded availability once a second of game time.
/// </summary>
public class Advertiser : IAdvertiser, IInitializable
{
    public const string GenericInterstitialPlacement = "GenericInt";
    public const string GenericRewardedPlacement = "GenericRewarded";
    public const string BannerPlacement = "default";

    /// <summary>
    /// Written only by the poll loop. The provider's own event bypasses it, so listeners can hear
    /// one change by both routes.
    /// </summary>
    bool lastRewardedAvailability;

    [Inject]
    public IAdDisabler AdDisabler { get; set; } = null!;

    [Inject]
    public IAdProvider AdProvider { get; set; } = null!;

    [Inject]
    public IAdsInfoProvider AdsInfoProvider { get; set; } = null!;

    [Inject]
    public CoroutineProvider CoroutineProvider { get; set; } = null!;

    [Inject]
    public ISounds Sounds { get; set; } = null!;

    [Inject]
    public InterstitialConfig InterstitialConfig { get; set; } = null!;

    [Inject]
    public IAdCapping AdCapping { get; set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public event Action<bool>? RewardedAdAvailabilityChanged;

    public event Action<bool>? InterstitialAdAvailabilityChanged;

    GeneralInterstitialConfig General => InterstitialConfig.General ?? new GeneralInterstitialConfig();

    /// <summary>
    /// The level bound is inclusive: with LevelToShowAd at 5, level 5 passes and level 4 does not.
    /// ShowInterstitialAd checks neither level nor capping, so callers ask here first.
    /// </summary>
    public virtual bool HasInterstitialAndNotCapped(string placement, int level) =>
        level >= General.LevelToShowAd && HasInterstitialAndNotCapped(placement);

    public virtual bool HasRewardedVideos => AdProvider.HasRewardedVideos;

    public virtual bool HasInterstitialVideos => AdProvider.HasInterstitialVideos;

    public virtual bool HasRewardedVideoAndNotCapped(string placement) => AdProvider.HasRewardedVideoAndNotCapped(placement);

    /// <summary>
    /// Leaves out the remove-ads flag, so this can be true while ShowInterstitialAd still returns
    /// Disabled.
    /// </summary>
    public virtual bool HasInterstitialAndNotCapped(string placement) =>
        !AdCapping.IsCapped(placement) && General.InterstitialsEnabled && AdProvider.HasInterstitialAndNotCapped(placement);

    public virtual async Task<AdWatchResult> ShowInterstitialAd(string placement)
    {
        // Returns before any signal, mute or history entry, so a refused interstitial is seen only
        // by its caller.
        if (AdDisabler.ShouldDisableAds)
            return AdWatchResult.Disabled;
        placement = Placement(placement, GenericInterstitialPlacement);
        // Availability is only reported here; when it is false the provider is still called and
        // its result decides.
        SignalBus.Fire(new InterstitialAdRequested { placement = placement, isAdAvailable = HasInterstitialVideos });
        var result = await Show(AdProvider.ShowInterstitialAd, placement, () => SignalBus.Fire(new InterstitialAdStarted { placement = placement }));
        SignalBus.Fire(new InterstitialAdWatched { placement = placement, result = result });
        return result;
    }

    public virtual async Task<AdWatchResult> ShowRewardedAd(string placement)
    {
        placement = Placement(placement, GenericRewardedPlacement);
        SignalBus.Fire(new RewardedAdRequested { placement = placement, isAdAvailable = HasRewardedVideos });
        var result = await Show(AdProvider.ShowRewardedAd, placement, () => SignalBus.Fire(new RewardedAdStarted { placement = placement }));
        SignalBus.Fire(new RewardedAdWatched { placement = placement, result = result });
        return result;
    }

    public virtual void ShowBanner()
    {
        if (AdDisabler.ShouldDisableAds)
        {
            SignalBus.Fire(new BannerRequested { placement = BannerPlacement, isAdAvailable = false });
            return;
        }
        SignalBus.Fire(new BannerRequested { placement = BannerPlacement, isAdAvailable = true });
        AdProvider.ShowBanner();
        // Both signals follow the call directly, with no wait, so neither tells how long the
        // banner was on screen.
        SignalBus.Fire(new BannerStarted { placement = BannerPlacement });
        SignalBus.Fire(new BannerWatched { placement = BannerPlacement });
    }

    public virtual void HideBanner() => AdProvider.HideBanner();

    public virtual void Initialize()
    {
        // Call once: a second run would add the relays again, doubling each relayed event, and
        // start another poll loop.
        AdProvider.Start();
        AdProvider.RewardedAdAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        AdProvider.InterstitialAdAvailabilityChanged += OnInterstitialAdAvailabilityChanged;
        CoroutineProvider.StartRoutine(PollAvailability());
    }

    protected virtual void OnRewardedVideoAvailabilityChanged(bool available) => RewardedAdAvailabilityChanged?.Invoke(available);

    void OnInterstitialAdAvailabilityChanged(bool available) => InterstitialAdAvailabilityChanged?.Invoke(available);

    /// <summary>
    /// Mutes, asks the provider, announces the start and awaits the end. The sound comes back even when the
    /// provider's task fails; the history and the watched signal only follow a result.
    /// </summary>
    async Task<AdWatchResult> Show(Func<string, Task<AdWatchResult>> show, string placement, Action started)
    {
        Sounds.Mute();
        AdWatchResult result;
        try
        {
            var shown = show(placement);
            // Runs once the provider has handed back its task, even one already finished with
            // NotAvailable; if the call itself throws, no start is announced.
            started();
            result = await shown;
        }
        finally
        {
            Sounds.Unmute();
        }
        AdsInfoProvider.RegisterAdWatch(placement, result);
        return result;
    }

    static string Placement(string? placement, string generic)
    {
        // Only null is replaced; an empty string goes to the provider as given.
        if (placement is not null)
            return placement;
        Log.Error("Placement was not set, using generic");
        return generic;
    }

    IEnumerator PollAvailability()
    {
        // The first reading is a silent baseline: ads ready from the start raise no event here,
        // while a drop found at a later poll raises one with false.
        lastRewardedAvailability = AdProvider.HasRewardedVideos;
        while (!CoroutineProvider.Engine.App.IsQuitting)
        {
            var available = AdProvider.HasRewardedVideos;
            if (available != lastRewardedAvailability)
            {
                lastRewardedAvailability = available;
                RewardedAdAvailabilityChanged?.Invoke(available);
            }
            // Repeated on each pass while the flag is set, so a banner already showing goes at the
            // next poll, and the provider's HideBanner must bear repeated calls.
            if (AdDisabler.ShouldDisableAds)
                HideBanner();
            yield return Wait.Seconds(1);
        }
    }
}
