namespace Merrowin.Advertising;

/// <summary>What every advertisement source answers and does: availability, shows and the banner.</summary>
public interface IAdEventTracker
{
    bool HasRewardedVideos { get; }

    bool HasInterstitialVideos { get; }

    bool HasRewardedVideoAndNotCapped(string placement);

    bool HasInterstitialAndNotCapped(string placement);

    event Action<bool>? RewardedAdAvailabilityChanged;

    event Action<bool>? InterstitialAdAvailabilityChanged;

    Task<AdWatchResult> ShowInterstitialAd(string placement);

    Task<AdWatchResult> ShowRewardedAd(string placement);

    void ShowBanner();

    void HideBanner();
}
