using Merrowin.Advertising.Interstitials.Configs;
using Merrowin.Platform.Injection;

namespace Merrowin.Advertising.Saves;

/// <summary>
/// Time capping: a placement is capped while a group it belongs to had a show within the group's interval, or
/// while any show lies within the global interval. A clock set back before a show caps until it passes it again.
/// </summary>
public sealed class AdCapping : IAdCapping
{
    [Inject]
    public InterstitialConfig InterstitialConfig { get; set; } = null!;

    [Inject]
    public IAdsInfoProvider AdsInfoProvider { get; set; } = null!;

    GeneralInterstitialConfig General => InterstitialConfig.General ?? new GeneralInterstitialConfig();

    public bool IsCapped(string placement) => IsCappedBySpecific(placement) || IsCappedGlobally();

    bool IsCappedGlobally() => AdsInfoProvider.TimeSinceLastAdWatched().TotalSeconds < General.GlobalTimeCapping;

    bool IsCappedBySpecific(string placement)
    {
        foreach (var group in General.SpecificCappings.Where(g => g.PlacementsGroup.Contains(placement, StringComparer.Ordinal)))
        {
            var sinceNewest = group.PlacementsGroup.Min(p => AdsInfoProvider.TimeSinceLastAdWatched(p).TotalSeconds);
            if (sinceNewest < group.TimeCapping)
                return true;
        }
        return false;
    }
}
