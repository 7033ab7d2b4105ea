using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Ui;

namespace Merrowin.Advertising.Fake;

/// <summary>
/// Claims every kind of advertisement is ready 4 s of real time after its start; a show opens a window that
/// names the placement and offers to watch it or close it. A banner panel stands in for the banner.
/// </summary>
public class FakeAdProvider : IAdProvider
{
    public static FakeAdProvider? EditorInstance;

    public bool isReady;
    readonly float initDelay = 4;
    FakeAdWindow? window;
    FakeBannerPanel? bannerPanel;

    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    [Inject]
    public Container Container { get; set; } = null!;

    [Inject]
    public Engine Engine { get; set; } = null!;

    // Never raised: availability changes once, and the advertiser's polling reports it.
    public event Action<bool>? RewardedAdAvailabilityChanged
    {
        add { }
        remove { }
    }

    public event Action<bool>? InterstitialAdAvailabilityChanged
    {
        add { }
        remove { }
    }

    public virtual void Start()
    {
        ITimer? timer = null;
        timer = Engine.Clock.CreateTimer(_ =>
        {
            timer?.Dispose();
            isReady = true;
        }, null, TimeSpan.FromSeconds(initDelay), Timeout.InfiniteTimeSpan);
        EditorInstance = this;
    }

    public virtual bool HasRewardedVideos => isReady;

    public virtual bool HasInterstitialVideos => isReady;

    public virtual bool HasRewardedVideoAndNotCapped(string placement) => isReady;

    public virtual bool HasInterstitialAndNotCapped(string placement) => isReady;

    public virtual Task<AdWatchResult> ShowInterstitialAd(string placement) => ShowAd(placement, false);

    public virtual Task<AdWatchResult> ShowRewardedAd(string placement) => ShowAd(placement, true);

    public virtual void ShowBanner() => FakeBannerPanel?.ShowBanner();

    public virtual void HideBanner() => FakeBannerPanel?.HideBanner();

    /// <summary>
    /// The banner panel, looked up until the game scene has placed one. The advertiser hides the banner from its
    /// start on, before that scene is loaded: until then there is no banner to show or hide.
    /// </summary>
    FakeBannerPanel? FakeBannerPanel =>
        bannerPanel is { IsDestroyed: false } ? bannerPanel : bannerPanel = Container.TryResolve<FakeBannerPanel>();

    /// <summary>Closes the open window as its close button would; for editor tools.</summary>
    public void ForceCloseAd() => window?.Cancel();

    public void SetupEditorControls() => EditorInstance = this;

    async Task<AdWatchResult> ShowAd(string placement, bool isRewarded)
    {
        var source = new TaskCompletionSource<AdWatchResult>();
        var shown = window = UiBuilder.CreateWindow<FakeAdWindow>(UiRootType.Local, null, false);
        shown.Placement = placement;
        shown.Tcs = source;
        shown.IsRewarded = isRewarded;
        var result = await source.Task;
        if (window == shown)
            window = null;
        return result;
    }
}
