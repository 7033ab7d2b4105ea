using Merrowin.Configs;

namespace Merrowin.Advertising.Interstitials.Configs;

/// <summary>When interstitials may come: filled at start-up from the configuration key "interstitial".</summary>
[AutoConfigurable]
public sealed class InterstitialConfig
{
    public const string Key = "interstitial";

    [ConfigJsonProperty(Key = Key)]
    public GeneralInterstitialConfig? General { get; set; }
}
