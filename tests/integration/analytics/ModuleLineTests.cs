/*
 * Starts the game for two build targets and checks which modules are installed and what they
 * provide. The default target is judged by the one log line listing its modules and by a log free
 * of problems. The debug editor target is judged by the services its container resolves and by the
 * text its analytics write to the log.
 */
using Merrowin.Advertising;
using Merrowin.Advertising.Fake;
using Merrowin.Analytics;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Analytics;

public sealed class ModuleLineTests
{
    /// <summary>
    /// The beginning shared by the search for the line and the expected text, so both look at the
    /// same message.
    /// </summary>
    const string Line = "<color=green>Active modules ordered by priority: ";

    [Fact]
    public void The_shipped_build_installs_the_modules_in_the_order_of_the_table_and_starts_without_a_warning()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.IsStarted == true, 60));

        var active = Assert.Single(log.At(Merrowin.Platform.Logging.LogLevel.Info), m => m.StartsWith(Line, StringComparison.Ordinal));
        // The whole line is compared, closing tag included, so adding, removing or moving a module
        // means changing this text as well.
        Assert.Equal(Line + "Merrowin.Core, Merrowin.Configs, Merrowin.Analytics, Game.Analytics, Game.LevelBased, Merrowin.Saves, "
            + "Vorlyn.Input, Merrowin.Ui, Merrowin.Wallet, Merrowin.DebugPanel, Merrowin.Advertising, Merrowin.Analytics.AppsFlyer, Game.Flow, "
            + "Merrowin.Sound, Merrowin.Advertising.ApplovinMax, Merrowin.Analytics.Facebook, Merrowin.Analytics.Firebase, Game.Tavrin</color>", active);
        // Every module check passes on the shipped local ids: a start warns of nothing.
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_debug_editor_build_gets_the_fake_provider_and_the_debug_log_sees_every_tag()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(target: new ModuleTarget(BuildType.Debug, PlatformType.Editor));
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.IsStarted == true, 60));
        var container = SceneContext.ApplicationContainer(host.Engine)!;

        Assert.IsType<FakeAdProvider>(container.Resolve<IAdProvider>());
        var advertiser = container.Resolve<IAdvertiser>();
        // No video is ready right after the start; the fake provider needs some steps to load one,
        // and 300 is the limit for that.
        Assert.False(advertiser.HasRewardedVideos);
        Assert.True(host.RunUntil(() => advertiser.HasRewardedVideos, 300));
        // The event is tagged for Firebase, yet the debug log must print it too. Its parameters
        // appear in the order given here, with the number 3 written in quotes like the text.
        container.Resolve<IAnalytics>().TrackGameEventWithTag("Firebase", "probe", new Dictionary<string, object> { ["level"] = 3, ["placement"] = "Revive" });
        Assert.Contains("Debug Analytics: <color=green>probe: ('level' = '3','placement' = 'Revive')</color>", log.At(Merrowin.Platform.Logging.LogLevel.Info));
    }
}
