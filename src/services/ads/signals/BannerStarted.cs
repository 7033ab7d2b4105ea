namespace Merrowin.Advertising;

/// <summary>The provider was asked to show.</summary>
public sealed class BannerStarted
{
    public string placement = "";
}
