namespace Merrowin.Advertising;

/// <summary>A show ended, and how.</summary>
public sealed class InterstitialAdWatched
{
    public string placement = "";
    public AdWatchResult result;
}
