namespace Merrowin.Advertising;

/// <summary>The game's advertisement facade.</summary>
public interface IAdvertiser : IAdEventTracker
{
    /// <summary>Whether an interstitial may be shown now at <paramref name="placement"/> on level <paramref name="level"/>.</summary>
    bool HasInterstitialAndNotCapped(string placement, int level);
}
