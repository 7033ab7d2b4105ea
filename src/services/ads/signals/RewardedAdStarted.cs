namespace Merrowin.Advertising;

/// <summary>The provider was asked to show.</summary>
public sealed class RewardedAdStarted
{
    public string placement = "";
}
