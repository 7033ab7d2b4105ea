using Merrowin.Advertising;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Flow;

/// <summary>Shows an interstitial at its placement when the advertiser allows one on this level, and waits for it.</summary>
public abstract class ShowAdCommand : Command
{
    [Inject]
    public IAdvertiser Advertiser { get; set; } = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    protected abstract string Placement { get; }

    public override async Task Execute()
    {
        if (Advertiser.HasInterstitialAndNotCapped(Placement, LevelProvider.CurrentLevelNumber))
            await Advertiser.ShowInterstitialAd(Placement);
    }
}
