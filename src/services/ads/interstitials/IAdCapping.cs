namespace Merrowin.Advertising.Saves;

/// <summary>Whether a placement must wait before its next interstitial.</summary>
public interface IAdCapping
{
    bool IsCapped(string placement);
}
