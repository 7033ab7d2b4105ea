namespace Merrowin.Advertising;

/// <summary>A show ended, and how.</summary>
public sealed class RewardedAdWatched
{
    public string placement = "";
    public AdWatchResult result;
}
