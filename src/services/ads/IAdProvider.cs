namespace Merrowin.Advertising;

/// <summary>The one source of advertisements behind the advertiser.</summary>
public interface IAdProvider : IAdEventTracker
{
    void Start();
}
