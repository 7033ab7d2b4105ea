using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>
/// A level has one outcome, the first. The game runs on the real content with the first area swapped for one
/// stop and one bandit, so that the last arrow and the hero's fate can be set against each other.
/// </summary>
public sealed class LevelOutcomeTests : IDisposable
{
    const string OneStop = """
        {
          "path": [[0, -4], [0, 24]],
          "stops": [ { "at": 8, "enemies": [ { "distance": 9, "types": ["Basic"] } ] } ]
        }
        """;

    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly PointerBot bot;
    readonly Container app;
    readonly List<string> windowsSeen = [];

    public LevelOutcomeTests()
    {
        host.Engine.Resources.Register(LevelAreas.Read("meadow_1", OneStop), PrefabLevelBuilder.AreasDirectory);
        app = host.ToPreparedLevel();
        bot = new PointerBot(host) { PressNext = false, PressRestart = false };
    }

    LevelState State => app.Resolve<ILevelStateProvider>().CurrentState;

    LevelView Area => app.Resolve<ILevelViewProvider>().Level;

    void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            bot.Step();
            windowsSeen.AddRange(app.Resolve<UiBuilder>().CurrentWindows.Select(w => w.GetType().Name).Except(windowsSeen));
        }
    }

    /// <summary>Up to the frame after the bot's first arrow leaves the bow, the bandit made to fall to it.</summary>
    PlayerView PlayToTheLastArrow()
    {
        Assert.True(bot.PlayUntil(() => State == LevelState.Started, 120));
        Area.LevelPoints[0].Enemies[0].Entity.SetMaxHealth(1);
        Assert.True(bot.PlayUntil(() => bot.Shots == 1, 20 * 60), bot.Describe());
        return Area.Player;
    }

    [Fact]
    public void A_hero_killed_while_his_last_arrow_flies_loses_though_the_arrow_clears_the_stop()
    {
        var hero = PlayToTheLastArrow();

        hero.Die();
        Play(5 * 60);

        Assert.True(Area.LevelPoints[0].Enemies[0].IsDead);
        Assert.False(hero.HasWon);
        Assert.Equal(LevelState.Failing, State);
        Assert.Contains(nameof(LevelFailedWindow), windowsSeen);
        Assert.DoesNotContain(nameof(LevelCompletedWindow), windowsSeen);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_hero_who_has_won_does_not_fail_the_level_by_dying()
    {
        var hero = PlayToTheLastArrow();
        Assert.True(bot.PlayUntil(() => State == LevelState.Completing, 3 * 60));

        hero.Die();
        Play(5 * 60);

        Assert.Equal(LevelState.Completing, State);
        Assert.Contains(nameof(LevelCompletedWindow), windowsSeen);
        Assert.DoesNotContain(nameof(LevelFailedWindow), windowsSeen);
        Assert.Empty(log.Problems);
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }
}
