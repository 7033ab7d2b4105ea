using Merrowin.Platform.Resources;
using Vorlyn.Tools;

namespace Merrowin.Analytics.Platforms.Settings;

/// <summary>The attribution service's settings; without a developer key the attribution module stays off.</summary>
public sealed class AppsFlyerSettings : SettingsAsset
{
    public const string Path = "AppsFlyerSettings";

    internal bool isDebugLog;
    internal string appsFlyerDeveloperKey = "";

    /// <summary>iOS ID is equal to AppStore app ID.</summary>
    [Header("iOS")]
    internal string iosAppId = "";

    public bool IsDebugLog => isDebugLog;

    public string AppsFlyerDeveloperKey => appsFlyerDeveloperKey;

    public string IosAppId => iosAppId;

    public static string GetLocationPath() => Path;

    public static AppsFlyerSettings? Load(ResourceIndex resources) => resources.LoadSettings<AppsFlyerSettings>(Path);

    public bool Validate() => !string.IsNullOrEmpty(appsFlyerDeveloperKey);
}
