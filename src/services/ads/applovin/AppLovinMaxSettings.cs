/*
 * Carries the ids that ApplovinMaxAdProvider copies once in its Start, and checks them for the
 * installer. Load looks the asset up by Name and may give null, which both callers test for. The
 * id getters without a platform prefix return the Android fields, and Validate checks those same
 * three.
 */
using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Vorlyn.Tools;

namespace Merrowin.Advertising.ApplovinMax.Settings;

/// <summary>The ad-mediation service's key and ad unit ids; the game uses the Android ids.</summary>
public sealed class AppLovinMaxSettings : SettingsAsset
{
    public new const string Name = "AppLovinMaxSettings";
    /// <summary>
    /// Initial value of the ad unit fields. ValidateAdUnit treats it like an empty id, so a field
    /// left unedited is reported as missing.
    /// </summary>
    public const string DummyId = "replace_dummy_id";

    internal string sdkKey = "";

    [Header("iOS")]
    internal string iosInterstitialAdUnitId = DummyId;
    internal string iosRewardedAdUnitId = DummyId;
    internal string iosBannerAdUnitId = DummyId;

    [Header("Android")]
    internal string androidInterstitialAdUnitId = DummyId;
    internal string androidRewardedAdUnitId = DummyId;
    internal string androidBannerAdUnitId = DummyId;

    public string SdkKey => sdkKey;

    public string IosInterstitialAdUnitId => iosInterstitialAdUnitId;

    public string IosRewardedAdUnitId => iosRewardedAdUnitId;

    public string IosBannerAdUnitId => iosBannerAdUnitId;

    public string AndroidInterstitialAdUnitId => androidInterstitialAdUnitId;

    public string AndroidRewardedAdUnitId => androidRewardedAdUnitId;

    public string AndroidBannerAdUnitId => androidBannerAdUnitId;

    public string InterstitialAdUnitId => androidInterstitialAdUnitId;

    public string RewardedAdUnitId => androidRewardedAdUnitId;

    public string BannerAdUnitId => androidBannerAdUnitId;

    public static AppLovinMaxSettings? Load(ResourceIndex resources) => resources.LoadSettings<AppLovinMaxSettings>(Name);

    public bool Validate()
    {
        // Without a key the ad unit ids are not looked at, so this is the one error logged.
        if (string.IsNullOrEmpty(sdkKey))
        {
            Log.Error("AppLovin Max configuration parameters is missing. No sdk key is provided");
            return false;
        }
        // The results are stored first because chaining the calls with && would stop at the first
        // failure: with a bad interstitial id and a bad banner id, both errors are logged.
        var interstitial = ValidateAdUnit(androidInterstitialAdUnitId, "interstitial");
        var reward = ValidateAdUnit(androidRewardedAdUnitId, "reward");
        var banner = ValidateAdUnit(androidBannerAdUnitId, "banner");
        return interstitial && reward && banner;
    }

    public static bool ValidateAdUnit(string? adUnitId, string name)
    {
        if (!string.IsNullOrEmpty(adUnitId) && adUnitId != DummyId)
            return true;
        Log.Error("AppLovin Max " + name + " ad unit id is missing. " + name + " will not work properly");
        return false;
    }
}
