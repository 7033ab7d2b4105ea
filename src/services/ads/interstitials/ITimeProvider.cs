namespace Merrowin.Advertising.Interstitials;

/// <summary>The time that the watch history and the capping count in.</summary>
public interface ITimeProvider
{
    DateTime CurrentTime { get; }
}
