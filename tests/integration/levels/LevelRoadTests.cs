/*
 * Plays whole levels on a headless host through a pointer-driven bot and checks what the level
 * flow leaves behind: state, windows, level number and coins. A test boots its host with Booted,
 * resolves services from the application container, and lets PlayUntil run frames until a
 * condition holds or a frame budget is spent. Tests about a restart run two hosts in turn over one
 * TempFolder, so the second knows only what the first left on disk. The bot's PressNext and
 * PressRestart decide whether it goes past an end-of-level window.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Ui;
using Merrowin.Wallet;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>The main road on the real content, played by pointer events alone.</summary>
public sealed class LevelRoadTests
{
    /// <summary>
    /// A budget in frames, not seconds: 3600 frames are a minute only at 60 frames a second, so the
    /// frame rate test works out its own.
    /// </summary>
    const int Minute = 60 * 60;

    /// <summary>
    /// Reads the container only once the game scene is active; the null-forgiving operator relies
    /// on that order.
    /// </summary>
    static Container Booted(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        return SceneContext.ApplicationContainer(host.Engine)!;
    }

    [Fact]
    public void A_lost_level_is_replayed_from_the_failed_window_without_the_home_screen_and_can_then_be_won()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var app = Booted(host);
        var bot = new PointerBot(host) { PressRestart = false, PressNext = false };
        var area = app.Resolve<ILevelViewProvider>();
        // Both must hold in the same frame, so the hero dies while aiming at a stop and not on his
        // way to it.
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && bot.IsAiming, Minute), bot.Describe());
        var firstHero = area.Level.Player;

        firstHero.Die();
        Assert.True(bot.PlayUntil(() => Open<LevelFailedWindow>(app), 5 * 60), bot.Describe());
        // Allowed only after the failed window has been seen, so the bot can't press it away
        // before the check.
        bot.PressRestart = true;
        var homeSeen = false;
        // The assignment yields the latched flag, so a home window ends the wait at once and the
        // next assertion reports it; otherwise the wait ends when the level has started again.
        Assert.True(bot.PlayUntil(() => (homeSeen |= Open<HomeWindow>(app)) || bot.State == LevelState.Started, 5 * 60), bot.Describe());

        Assert.False(homeSeen);
        Assert.NotSame(firstHero, area.Level.Player);
        Assert.Equal(1, app.Resolve<ILevelProvider>().CurrentLevelNumber);
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Minute), bot.Describe());
        Assert.Empty(log.Problems);
    }

    static bool Open<T>(Container app) where T : Window => app.Resolve<UiBuilder>().CurrentWindows.OfType<T>().Any();

    [Fact]
    public void The_first_level_is_won_from_the_home_screen_and_after_Next_and_a_restart_the_game_is_at_level_2()
    {
        using var log = new LogCapture();
        using var data = new TempFolder();
        // This host must be gone before the second one opens the same folder, hence the block of
        // its own.
        using (var host = new HeadlessHost(dataPath: data.Path))
        {
            Booted(host);
            var bot = new PointerBot(host) { PressNext = false };
            Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Minute), $"stuck in {bot.State}: {string.Join(" | ", log.Problems)}");
            bot.PressNext = true;
            Assert.True(bot.PlayUntil(() => bot.State == LevelState.Prepared, 10 * 60), $"stuck in {bot.State}: {string.Join(" | ", log.Problems)}");
            host.Step(30);
        }
        using (var host = new HeadlessHost(dataPath: data.Path))
        {
            var app = Booted(host);
            Assert.Equal(2, app.Resolve<ILevelProvider>().CurrentLevelNumber);
            // Eleven bandits of the basic kind, at ten coins each.
            Assert.Equal(110, (double)app.Resolve<IWallet>().GetAmountOf(Coin.Instance));
        }
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Level 1 is a tutorial and goes straight to the failed window; level 3 shows the revive
    /// window first.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_loss_that_may_be_revived_offers_a_countdown_except_on_a_tutorial_level_and_fails_when_it_runs_out(int level, bool offered)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var app = Booted(host);
        app.Resolve<ILevelProvider>().MoveTo(level);
        var bot = new PointerBot(host) { PressRestart = false };
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && bot.IsAiming, Minute), bot.Describe());

        // The loss is asked for by signal, so the test does not depend on how the hero would have
        // died.
        app.Resolve<SignalBus>().Fire(new ProcessFail());
        var reviveSeen = false;
        Assert.True(bot.PlayUntil(() =>
        {
            // Latched on each check, because the revive window need not still be open when the
            // failed window ends the wait.
            reviveSeen |= Open<ReviveWindow>(app);
            return Open<LevelFailedWindow>(app);
        }, 10 * 60), bot.Describe());

        Assert.Equal(offered, reviveSeen);
        Assert.Equal(LevelState.Failing, bot.State);
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_first_level_is_won_at_other_frame_rates(int framesPerSecond)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(frameTime: 1f / framesPerSecond);
        Booted(host);
        var bot = new PointerBot(host);

        // The budget is a minute at either rate: 30 * 60 = 1800 frames, or 144 * 60 = 8640.
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, framesPerSecond * 60), bot.Describe());
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_next_level_without_configuration_logs_its_id_and_leaves_the_level_as_it_was_also_after_a_restart()
    {
        using var log = new LogCapture();
        using var data = new TempFolder();
        using (var host = new HeadlessHost(dataPath: data.Path))
        {
            var app = Booted(host);
            // Index 1 is the level after the first, so the bot can win level 1 normally and the
            // missing id is met only on moving on.
            app.Resolve<LevelBasedConfigs>().LevelsOrder.TutorialLevelsOrder[1] = "meadow_missing";
            var bot = new PointerBot(host);
            Assert.True(bot.PlayUntil(() => log.At(LogLevel.Error).Any() || log.At(LogLevel.Exception).Any(), Minute), bot.Describe());
            host.Step(30);
            Assert.Equal(1, app.Resolve<ILevelProvider>().CurrentLevelNumber);
        }
        Assert.Contains(log.Problems, p => p.Contains("Cannot find config for meadow_missing"));
        // A fresh host on the same folder shows that the failed move did not reach the save
        // either.
        using (var host = new HeadlessHost(dataPath: data.Path))
            Assert.Equal(1, Booted(host).Resolve<ILevelProvider>().CurrentLevelNumber);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void The_tutorial_hint_is_raised_once_on_a_tutorial_level_and_never_on_another(int level, int hints)
    {
        using var host = new HeadlessHost();
        var app = Booted(host);
        app.Resolve<ILevelProvider>().MoveTo(level);
        var raised = 0;
        // Subscribed before the bot plays, so a hint raised as the level starts is counted too.
        app.Resolve<TutorialExecuter>().OnExecusion += () => raised++;
        var bot = new PointerBot(host) { PressNext = false };

        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Minute), bot.Describe());
        Assert.Equal(hints, raised);
    }
}
