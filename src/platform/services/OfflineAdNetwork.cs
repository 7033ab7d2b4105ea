namespace Merrowin.Platform.Services;

/// <summary>
/// The ad-mediation service on this machine. It initialises, loads after <see cref="LoadTime"/>, and plays a shown
/// advertisement for <see cref="ShowTime"/>: a rewarded one rewards, then hides. Nothing is drawn and nothing
/// leaves the machine. It can be told to fail loads or displays, or to be closed before the reward. Every
/// callback comes from a timer of the given clock, so on the engine's clock it arrives on the main thread in a
/// later frame.
/// </summary>
public sealed class OfflineAdNetwork(TimeProvider clock) : IAdMediation
{
    public const string NetworkName = "offline";

    readonly HashSet<string> readyInterstitials = [];
    readonly HashSet<string> readyRewarded = [];

    public event Action? Initialized;

    public event Action<string, MediationAdInfo>? InterstitialLoaded;

    public event Action<string, MediationError>? InterstitialLoadFailed;

    public event Action<MediationAdInfo, MediationError>? InterstitialDisplayFailed;

    public event Action<string, MediationAdInfo>? InterstitialHidden;

    public event Action<string, MediationAdInfo>? InterstitialClicked;

    public event Action<string, MediationAdInfo>? RewardedLoaded;

    public event Action<string, MediationError>? RewardedLoadFailed;

    public event Action<string, MediationError, MediationAdInfo>? RewardedDisplayFailed;

    public event Action<string, MediationAdInfo>? RewardedDisplayed;

    public event Action<string, MediationAdInfo>? RewardedClicked;

    public event Action<string, MediationAdInfo>? RewardedHidden;

    public event Action<string, MediationAdInfo>? RewardReceived;

    public TimeSpan LoadTime { get; set; } = TimeSpan.FromSeconds(0.5);

    public TimeSpan ShowTime { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Every load fails while set.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every display fails while set; the advertisement stays loaded.</summary>
    public bool FailDisplays { get; set; }

    /// <summary>While set, a rewarded advertisement is closed before its reward.</summary>
    public bool CloseBeforeReward { get; set; }

    public bool IsInitialized { get; private set; }

    public int Loads { get; private set; }

    public void SetSdkKey(string sdkKey)
    {
        // The key would identify the publisher to a real network; here nothing needs it, and it is never logged.
    }

    public void Initialize() => Later.Run(clock, TimeSpan.Zero, () =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public bool IsInterstitialReady(string adUnitId) => IsInitialized && readyInterstitials.Contains(adUnitId);

    public bool IsRewardedReady(string adUnitId) => IsInitialized && readyRewarded.Contains(adUnitId);

    public void LoadInterstitial(string adUnitId) =>
        Load(adUnitId, readyInterstitials, info => InterstitialLoaded?.Invoke(adUnitId, info), error => InterstitialLoadFailed?.Invoke(adUnitId, error));

    public void LoadRewarded(string adUnitId) =>
        Load(adUnitId, readyRewarded, info => RewardedLoaded?.Invoke(adUnitId, info), error => RewardedLoadFailed?.Invoke(adUnitId, error));

    public void ShowInterstitial(string adUnitId, string placement)
    {
        var info = new MediationAdInfo(adUnitId, NetworkName, placement);
        if (FailDisplays || !readyInterstitials.Remove(adUnitId))
        {
            Later.Run(clock, TimeSpan.Zero, () => InterstitialDisplayFailed?.Invoke(info, DisplayError(adUnitId)));
            return;
        }
        Later.Run(clock, ShowTime, () => InterstitialHidden?.Invoke(adUnitId, info));
    }

    public void ShowRewarded(string adUnitId, string placement)
    {
        var info = new MediationAdInfo(adUnitId, NetworkName, placement);
        if (FailDisplays || !readyRewarded.Remove(adUnitId))
        {
            Later.Run(clock, TimeSpan.Zero, () => RewardedDisplayFailed?.Invoke(adUnitId, DisplayError(adUnitId), info));
            return;
        }
        var rewards = !CloseBeforeReward;
        Later.Run(clock, TimeSpan.Zero, () => RewardedDisplayed?.Invoke(adUnitId, info));
        Later.Run(clock, ShowTime, () =>
        {
            if (rewards)
                RewardReceived?.Invoke(adUnitId, info);
            RewardedHidden?.Invoke(adUnitId, info);
        });
    }

    // Banners are never drawn: creating, colouring, showing and hiding one changes nothing a caller can see.
    public void CreateBottomCenterBanner(string adUnitId)
    {
    }

    public void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha)
    {
    }

    public void ShowBanner(string adUnitId)
    {
    }

    public void HideBanner(string adUnitId)
    {
    }

    /// <summary>Clicks the advertisement on screen, as a player would.</summary>
    public void Click(string adUnitId, bool rewarded)
    {
        var info = new MediationAdInfo(adUnitId, NetworkName, null);
        if (rewarded)
            RewardedClicked?.Invoke(adUnitId, info);
        else
            InterstitialClicked?.Invoke(adUnitId, info);
    }

    void Load(string adUnitId, HashSet<string> ready, Action<MediationAdInfo> loaded, Action<MediationError> failed)
    {
        Loads++;
        Later.Run(clock, LoadTime, () =>
        {
            if (FailLoads || !IsInitialized)
            {
                failed(new MediationError(204, "No fill"));
                return;
            }
            ready.Add(adUnitId);
            loaded(new MediationAdInfo(adUnitId, NetworkName, null));
        });
    }

    static MediationError DisplayError(string adUnitId) => new(-23, $"The advertisement of {adUnitId} could not be displayed");
}
