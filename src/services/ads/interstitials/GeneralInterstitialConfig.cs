namespace Merrowin.Advertising.Interstitials.Configs;

/// <summary>The interstitials' switch, first level and time cappings.</summary>
public sealed class GeneralInterstitialConfig
{
    public bool InterstitialsEnabled { get; set; } = true;

    /// <summary>The first level number on which an interstitial may be shown.</summary>
    public int LevelToShowAd { get; set; }

    /// <summary>The seconds that must pass after any show.</summary>
    public float GlobalTimeCapping { get; set; }

    public List<PlacementsCappingSetup> SpecificCappings { get; set; } = [];
}
