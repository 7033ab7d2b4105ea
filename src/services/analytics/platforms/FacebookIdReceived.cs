namespace Merrowin.Analytics.Platforms.Flow;

/// <summary>The social-network user id of the signed-in player, announced at most once a start.</summary>
public sealed class FacebookIdReceived
{
    public string userId = "";
}
