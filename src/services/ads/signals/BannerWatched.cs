namespace Merrowin.Advertising;

/// <summary>The banner was shown.</summary>
public sealed class BannerWatched
{
    public string placement = "";
}
