/*
 * Puts each show at the front of a list, so the first match is the newest, and derives the elapsed
 * times that AdCapping compares with its intervals.
 */
using Merrowin.Advertising.Interstitials;
using Merrowin.Platform.Injection;

namespace Merrowin.Advertising.Saves;

/// <summary>Keeps the newest 32 shows of this run in memory; nothing is saved.</summary>
public sealed class AdsInfoProvider : IAdsInfoProvider
{
    public const int Capacity = 32;

    List<AdInfo> adInfos = [];

    [Inject]
    public ITimeProvider TimeProvider { get; set; } = null!;

    public IReadOnlyList<AdInfo> History => adInfos;

    public DateTime LastAdWatchTime() => adInfos.Count > 0 ? adInfos[0].WatchTime : DateTime.MinValue;

    /// <summary>
    /// DateTime.MinValue means no show on record, which makes the elapsed time far longer than any
    /// ordinary interval.
    /// </summary>
    public DateTime LastAdWatchTime(string placement) =>
        adInfos.FirstOrDefault(info => info.Placement == placement)?.WatchTime ?? DateTime.MinValue;

    public TimeSpan TimeSinceLastAdWatched() => TimeProvider.CurrentTime - LastAdWatchTime();

    public TimeSpan TimeSinceLastAdWatched(string placement) => TimeProvider.CurrentTime - LastAdWatchTime(placement);

    /// <summary>
    /// Builds a new list, so a History taken earlier keeps its contents; from 32 entries the newest
    /// 31 stay.
    /// </summary>
    public void RegisterAdWatch(string placement, AdWatchResult watchResult) =>
        adInfos = [new AdInfo(placement, TimeProvider.CurrentTime, watchResult), .. adInfos.Take(Capacity - 1)];
}
