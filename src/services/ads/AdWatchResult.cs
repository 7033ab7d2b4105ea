namespace Merrowin.Advertising;

/// <summary>How an advertisement show ended.</summary>
public enum AdWatchResult
{
    /// <summary>A rewarded advertisement watched to its reward.</summary>
    Watched = 0,

    /// <summary>Closed, failed to display, or superseded by a newer show.</summary>
    Closed = 1,

    /// <summary>Nothing was ready, or an interstitial load failed while its show waited.</summary>
    NotAvailable = 2,

    /// <summary>The remove-ads flag refused an interstitial.</summary>
    Disabled = 3,

    NotTimeForAd = 4,

    OnCooldown = 5,
}
