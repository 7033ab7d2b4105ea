namespace Merrowin.Platform.Services;

/// <summary>
/// The ad-mediation service: one interstitial and one rewarded advertisement per ad unit, loaded on request and
/// shown once, and a banner. Every callback arrives on the main thread in a later frame.
/// </summary>
public interface IAdMediation
{
    bool IsInitialized { get; }

    event Action? Initialized;

    event Action<string, MediationAdInfo>? InterstitialLoaded;

    event Action<string, MediationError>? InterstitialLoadFailed;

    event Action<MediationAdInfo, MediationError>? InterstitialDisplayFailed;

    event Action<string, MediationAdInfo>? InterstitialHidden;

    event Action<string, MediationAdInfo>? InterstitialClicked;

    event Action<string, MediationAdInfo>? RewardedLoaded;

    event Action<string, MediationError>? RewardedLoadFailed;

    event Action<string, MediationError, MediationAdInfo>? RewardedDisplayFailed;

    event Action<string, MediationAdInfo>? RewardedDisplayed;

    event Action<string, MediationAdInfo>? RewardedClicked;

    event Action<string, MediationAdInfo>? RewardedHidden;

    event Action<string, MediationAdInfo>? RewardReceived;

    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    bool IsInterstitialReady(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void LoadInterstitial(string adUnitId);

    void ShowInterstitial(string adUnitId, string placement);

    void LoadRewarded(string adUnitId);

    void ShowRewarded(string adUnitId, string placement);

    /// <summary>Creates the hidden banner of an ad unit at the bottom centre of the screen.</summary>
    void CreateBottomCenterBanner(string adUnitId);

    /// <summary>The banner's background, red, green, blue and opacity from 0 to 1.</summary>
    void SetBannerBackgroundColor(string adUnitId, float red, float green, float blue, float alpha);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
