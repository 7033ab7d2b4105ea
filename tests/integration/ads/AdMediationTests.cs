/*
 * Plays advertisements in the booted game over the offline network and checks how loads, retries
 * and overlapping shows end. Each test sets switches and times on the network, steps the host
 * until something has happened, and judges the results and the times of the log lines. Game time
 * passes only while the host is stepped, so a show is run to completion before its task is
 * awaited.
 */
using Merrowin.Advertising;
using Merrowin.Platform.Logging;

namespace Vorlyn.Tavrin.Tests.Ads;

public sealed class AdMediationTests
{
    [Fact]
    public async Task Failed_loads_retry_after_2_4_8_16_32_32_seconds_and_a_success_starts_again_at_2()
    {
        // Loads take no time, so the gap between two failures is the retry wait alone. They fail
        // from the very first load, or the series would not start at 2.
        using var boot = new AdBoot(frameTime: 0.05f, atStart: network =>
        {
            network.FailLoads = true;
            network.LoadTime = TimeSpan.Zero;
        });
        // A function and not a list, since the log grows while the host runs.
        var failures = () => boot.Lines.Where(l => l.Message.StartsWith("Failed to load rewarded", StringComparison.Ordinal)).Select(l => l.At).ToList();

        // Seven failures give six gaps. They add up to 94 seconds, or 1880 frames of 0.05, within
        // the limit of 3000.
        Assert.True(boot.Host.RunUntil(() => failures().Count == 7, 3000));
        var times = failures();
        Assert.Equal([2, 4, 8, 16, 32, 32], times.Zip(times.Skip(1), (a, b) => (b - a).TotalSeconds));
        Assert.All(boot.Lines.Where(l => l.Message.StartsWith("Failed to load", StringComparison.Ordinal)), l => Assert.Equal(LogLevel.Warning, l.Level));

        // The next retry is up to 32 seconds away, or 640 frames.
        boot.Network.FailLoads = false;
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos, 1000));
        // Switched before the show, so the reload that follows it is the eighth failure. The ninth
        // must come 2 seconds later, not 32, because the success in between has reset the wait.
        boot.Network.FailLoads = true;
        boot.Network.ShowTime = TimeSpan.Zero;
        var show = boot.Advertiser.ShowRewardedAd("Revive");
        Assert.True(boot.Host.RunUntil(() => failures().Count == 8 && show.IsCompleted, 200));
        Assert.Equal(AdWatchResult.Watched, await show);
        Assert.True(boot.Host.RunUntil(() => failures().Count == 9, 200));
        Assert.Equal(2, (failures()[8] - failures()[7]).TotalSeconds);
    }

    [Fact]
    public async Task A_rewarded_show_is_watched_closed_or_not_available_and_a_failed_interstitial_load_leaves_it_alone()
    {
        using var boot = new AdBoot();
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos && boot.Advertiser.HasInterstitialVideos, 120));

        // The advertisement already loaded can still be shown; only later loads fail.
        boot.Network.FailLoads = true;
        var watched = boot.Advertiser.ShowRewardedAd("Revive");
        // Loads fail from here on, so the reload after this show leaves nothing ready.
        Assert.True(boot.Host.RunUntil(() => watched.IsCompleted, 200));
        Assert.Equal(AdWatchResult.Watched, await watched);

        Assert.Equal(AdWatchResult.NotAvailable, await Run(boot, boot.Advertiser.ShowRewardedAd("Revive")));
        boot.Network.FailLoads = false;
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos, 400));
        boot.Network.CloseBeforeReward = true;
        Assert.Equal(AdWatchResult.Closed, await Run(boot, boot.Advertiser.ShowRewardedAd("Revive")));
    }

    [Fact]
    public async Task A_failed_interstitial_load_ends_a_waiting_interstitial_show_only()
    {
        using var boot = new AdBoot();
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos && boot.Advertiser.HasInterstitialVideos, 120));
        // Five seconds keep the rewarded show pending long enough for an interstitial load to fail
        // meanwhile.
        boot.Network.ShowTime = TimeSpan.FromSeconds(5);
        boot.Network.FailLoads = true;
        boot.Network.FailDisplays = true;

        // A failed display reloads at once; that load fails while the rewarded show below is pending.
        Assert.Equal(AdWatchResult.Closed, await Run(boot, boot.Advertiser.ShowInterstitialAd("LevelCompleted")));
        boot.Network.FailDisplays = false;
        var rewarded = boot.Advertiser.ShowRewardedAd("Revive");
        Assert.True(boot.Host.RunUntil(() => rewarded.IsCompleted, 600));
        Assert.Equal(AdWatchResult.Watched, await rewarded);
        // Without such a failure in the log the test would prove nothing.
        Assert.Contains(boot.Lines, l => l.Message.StartsWith("Failed to load interstitial", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "Interstitial is dismissed")]
    [InlineData(true, "Failed to display interstitial")]
    public async Task An_interstitial_that_ends_after_a_rewarded_show_took_its_place_leaves_the_reward_alone(bool displayFails, string interstitialEnd)
    {
        using var boot = new AdBoot();
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos && boot.Advertiser.HasInterstitialVideos, 120));
        boot.Network.ShowTime = TimeSpan.FromSeconds(2);
        boot.Network.FailDisplays = displayFails;

        var interstitial = boot.Advertiser.ShowInterstitialAd("LevelCompleted");
        // Put back with no frame in between, so the network must have taken its settings when the
        // interstitial was asked for. The interstitial thus fails or ends after 2 seconds, and the
        // rewarded show after 4.
        boot.Network.FailDisplays = false;
        boot.Network.ShowTime = TimeSpan.FromSeconds(4);
        var rewarded = boot.Advertiser.ShowRewardedAd("Revive");
        Assert.True(boot.Host.RunUntil(() => rewarded.IsCompleted, 600));

        Assert.Equal(AdWatchResult.Closed, await interstitial);
        Assert.Equal(AdWatchResult.Watched, await rewarded);
        // The interstitial's end came while the rewarded show was on.
        var ended = boot.Lines.Single(l => l.Message.StartsWith(interstitialEnd, StringComparison.Ordinal)).At;
        Assert.True(ended < boot.Lines.Single(l => l.Message.StartsWith("Reward is received", StringComparison.Ordinal)).At);
    }

    [Fact]
    public async Task A_rewarded_advertisement_rewarding_after_an_interstitial_took_its_place_leaves_the_interstitial_open()
    {
        using var boot = new AdBoot();
        Assert.True(boot.Host.RunUntil(() => boot.Advertiser.HasRewardedVideos && boot.Advertiser.HasInterstitialVideos, 120));
        boot.Network.ShowTime = TimeSpan.FromSeconds(2);

        var rewarded = boot.Advertiser.ShowRewardedAd("Revive");
        boot.Network.ShowTime = TimeSpan.FromSeconds(4);
        var interstitial = boot.Advertiser.ShowInterstitialAd("LevelCompleted");
        // Waits for the log line and not for the task, which may end as soon as the interstitial
        // takes its place.
        Assert.True(boot.Host.RunUntil(() => boot.Lines.Any(l => l.Message.StartsWith("Rewarded is dismissed", StringComparison.Ordinal)), 600));
        // Read at this moment, when the 4 second interstitial should still be on.
        var openPastTheReward = !interstitial.IsCompleted;

        Assert.Equal(AdWatchResult.Closed, await rewarded);
        Assert.True(openPastTheReward);
        Assert.Equal(AdWatchResult.Closed, await Run(boot, interstitial));
    }

    /// <summary>
    /// Steps up to 600 frames, 10 seconds at the default frame time, and then hands on the show's
    /// result or its exception.
    /// </summary>
    static async Task<AdWatchResult> Run(AdBoot boot, Task<AdWatchResult> show)
    {
        Assert.True(boot.Host.RunUntil(() => show.IsCompleted, 600));
        return await show;
    }
}
