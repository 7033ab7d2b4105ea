namespace Merrowin.Advertising;

/// <summary>The provider was asked to show.</summary>
public sealed class InterstitialAdStarted
{
    public string placement = "";
}
