/*
 * Holds the interstitial settings and checks them once filled. Check passes time cappings through
 * ConfigRange.Bound with the limits 0 and 86400 seconds, stores what comes back, and returns the
 * list of problems found.
 */
using Merrowin.Configs;

namespace Merrowin.Advertising.Interstitials.Configs;

/// <summary>When interstitials may come: filled at start-up from the configuration key "interstitial".</summary>
[AutoConfigurable]
public sealed class InterstitialConfig : ICheckedConfig
{
    public const string Key = "interstitial";

    /// <summary>The longest time capping, in seconds: a day.</summary>
    public const float MaxTimeCapping = 24 * 60 * 60;

    [ConfigJsonProperty(Key = Key)]
    public GeneralInterstitialConfig? General { get; set; }

    public IEnumerable<UnusableConfig> Check()
    {
        var unusable = new List<UnusableConfig>();
        // An absent section is no problem: the list goes back empty.
        if (General is not { } general)
            return unusable;
        general.GlobalTimeCapping = ConfigRange.Bound(Key, nameof(general.GlobalTimeCapping), general.GlobalTimeCapping, 0, MaxTimeCapping, unusable);
        // Must precede the loop, which would fail on a null entry. One such entry, or one without
        // a group, leaves the specific cappings untouched, though the global one is already
        // bounded.
        if (general.SpecificCappings.Any(c => c?.PlacementsGroup is null))
        {
            unusable.Add(new UnusableConfig(Key, $"{nameof(general.SpecificCappings)} holds an empty entry"));
            return unusable;
        }
        foreach (var capping in general.SpecificCappings)
            capping.TimeCapping = ConfigRange.Bound(Key, nameof(capping.TimeCapping), capping.TimeCapping, 0, MaxTimeCapping, unusable);
        return unusable;
    }
}
