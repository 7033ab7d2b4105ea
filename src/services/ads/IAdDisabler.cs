namespace Merrowin.Advertising;

/// <summary>The player's lasting exemption from interstitials and banners.</summary>
public interface IAdDisabler
{
    event Action? AdsDisabled;

    bool ShouldDisableAds { get; }

    /// <summary>Sets the exemption; it reaches the save file with the next save that is made.</summary>
    void RemoveAds();
}
