namespace Merrowin.Advertising;

/// <summary>A show was asked for, and whether an advertisement was ready.</summary>
public sealed class BannerRequested
{
    public string placement = "";
    public bool isAdAvailable;
}
