namespace Merrowin.Advertising;

/// <summary>A show was asked for, and whether an advertisement was ready.</summary>
public sealed class InterstitialAdRequested
{
    public string placement = "";
    public bool isAdAvailable;
}
