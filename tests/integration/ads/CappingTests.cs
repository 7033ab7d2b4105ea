/*
 * Checks when an interstitial is held back: by the time since the last advertisement, by the group
 * of its placement and by the player's level. The history of shows is what the capping judges, so
 * the tests fill it directly through RegisterAdWatch instead of playing advertisements.
 */
using Merrowin.Advertising;
using Merrowin.Advertising.Interstitials.Configs;
using Merrowin.Advertising.Saves;

namespace Vorlyn.Tavrin.Tests.Ads;

public sealed class CappingTests
{
    /// <summary>Global 30 s, and "LevelCompleted" with "LevelFailed" sharing 60 s, as shipped.</summary>
    [Theory]
    [InlineData(null, 0, "LevelCompleted", false)]
    [InlineData("Revive", 29.9, "Other", true)]
    [InlineData("Revive", 30, "Other", false)]
    [InlineData("LevelFailed", 59, "LevelCompleted", true)]
    [InlineData("LevelFailed", 60, "LevelCompleted", false)]
    [InlineData("LevelFailed", 45, "Other", false)]
    [InlineData("LevelFailed", -1, "Other", true)]
    public void A_placement_is_capped_by_its_group_or_the_global_interval(string? shown, double secondsLater, string asked, bool capped)
    {
        using var boot = new AdBoot();
        var history = boot.Container.Resolve<IAdsInfoProvider>();
        var capping = boot.Container.Resolve<IAdCapping>();
        // The cases count on this 30, so a changed configuration fails here first.
        Assert.Equal(30, boot.Container.Resolve<InterstitialConfig>().General!.GlobalTimeCapping);
        // A clock that stands still unless moved makes the limits exact: 29.9 seconds are capped
        // and 30 are not.
        var clock = new ManualTime(boot.Host.Engine.Clock.GetUtcNow().UtcDateTime);
        ((AdsInfoProvider)history).TimeProvider = clock;
        if (shown is not null)
            history.RegisterAdWatch(shown, AdWatchResult.Closed);
        // With -1 the clock falls behind the recorded show, and the placement must stay capped.
        clock.Now = clock.Now.AddSeconds(secondsLater);

        Assert.Equal(capped, capping.IsCapped(asked));
    }

    [Fact]
    public void The_gate_refuses_early_levels_and_the_history_keeps_the_newest_32()
    {
        using var boot = new AdBoot();
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasInterstitialVideos, 120));
        Assert.False(boot.Advertiser.HasInterstitialAndNotCapped("LevelCompleted", 2));
        Assert.True(boot.Advertiser.HasInterstitialAndNotCapped("LevelCompleted", 3));

        var history = (AdsInfoProvider)boot.Container.Resolve<IAdsInfoProvider>();
        // p0 to p32 are one more than fits, so p0 drops out, and the newest stands first.
        for (var i = 0; i < 33; i++)
            history.RegisterAdWatch($"p{i}", AdWatchResult.Closed);
        Assert.Equal(32, history.History.Count);
        Assert.Equal("p32", history.History[0].Placement);
        Assert.DoesNotContain(history.History, info => info.Placement == "p0");
        // Level 3 was allowed above; now the shows just recorded hold it back.
        Assert.False(boot.Advertiser.HasInterstitialAndNotCapped("LevelCompleted", 3));
    }

    sealed class ManualTime(DateTime now) : Merrowin.Advertising.Interstitials.ITimeProvider
    {
        public DateTime Now { get; set; } = now;

        public DateTime CurrentTime => Now;
    }
}
