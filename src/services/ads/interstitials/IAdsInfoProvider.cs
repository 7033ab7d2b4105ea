namespace Merrowin.Advertising.Saves;

/// <summary>The history of shows of this run, newest first.</summary>
public interface IAdsInfoProvider
{
    /// <summary>The newest show's time; <see cref="DateTime.MinValue"/> with no show.</summary>
    DateTime LastAdWatchTime();

    DateTime LastAdWatchTime(string placement);

    TimeSpan TimeSinceLastAdWatched();

    TimeSpan TimeSinceLastAdWatched(string placement);

    void RegisterAdWatch(string placement, AdWatchResult watchResult);
}
