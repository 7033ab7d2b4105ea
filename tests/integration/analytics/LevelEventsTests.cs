/*
 * Plays one won and one lost level in a headless game and compares the journal file with the exact
 * events expected. A PointerBot wins the first level and carries on into the second, where the
 * test stops playing and lets the enemies win. The journal is then read once and split into the
 * level events and the rest, so that an extra, missing or reordered level event fails the test.
 */
using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;
using Merrowin.Ui;
using Newtonsoft.Json.Linq;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Analytics;

public sealed class LevelEventsTests
{
    /// <summary>
    /// Counted in steps: sixty times sixty makes 3600.
    /// </summary>
    const int Minute = 60 * 60;

    [Fact]
    public void A_won_and_a_lost_level_leave_exactly_their_events_in_the_journal()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        var bot = new PointerBot(host) { PressRestart = false };

        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Minute), bot.Describe());
        // Completing belongs to the first level. Waiting for Started afterwards brings the bot
        // into the second one, which the level number below confirms.
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started, 10 * 60), bot.Describe());
        Assert.Equal(2, app.Resolve<ILevelProvider>().CurrentLevelNumber);
        // The second level's foes are awake; a player who never draws the bow loses.
        var windows = app.Resolve<UiBuilder>();
        Assert.True(host.RunUntil(() => windows.CurrentWindows.OfType<LevelFailedWindow>().Any(), 3 * Minute), bot.Describe());
        // The extra steps leave time for events written after the window opens.
        host.Step(30);

        var events = Events(host);
        // ShowAdInt is picked out although none is expected, so an interstitial shown between the
        // levels would break the exact list below.
        var levels = events.Where(e => (string)e["event"]! is "LevelStarted" or "LevelEnded" or "ShowAdInt").ToList();
        // A start event has no result, which leaves "LevelStarted 1 " with a trailing space until
        // TrimEnd removes it.
        Assert.Equal(["LevelStarted 1", "LevelEnded 1 win", "LevelStarted 2", "LevelEnded 2 loose"],
            levels.Select(e => $"{e["event"]} {e["parameters"]!["level"]} {e["parameters"]!["result"]}".TrimEnd()));
        Assert.All(levels, e => Assert.Equal(LocalMobileAnalytics.Service, (string?)e["service"]));
        foreach (var ended in levels.Where(e => (string)e["event"]! == "LevelEnded").Select(e => e["parameters"]!))
        {
            Assert.Equal(["level", "result", "playTime", "totalTime"], ((JObject)ended).Properties().Select(p => p.Name));
            // Play time is bounded by the total time of the same event, and the lower limit of 1
            // rules out a counter that did not run.
            Assert.InRange((double)ended["playTime"]!, 1, (double)ended["totalTime"]!);
        }
        // Besides the levels: the start-up's events, the user properties and the frame statistics of the game scene.
        Assert.Equal(["FPS", "activate_app", "af_first_open", "app_open", "user_property"],
            events.Select(e => (string)e["event"]!).Except(levels.Select(e => (string)e["event"]!)).Order(StringComparer.Ordinal));
        Assert.Empty(log.Problems);
    }

    static List<JObject> Events(HeadlessHost host)
    {
        using var reader = new StreamReader(new FileStream(Path.Combine(host.DataPath, AnalyticsJournal.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse)];
    }
}
