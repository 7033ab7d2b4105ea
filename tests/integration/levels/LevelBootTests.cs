/*
 * Checks the first level of a fresh game and the commands that wait between a level's end and its
 * window. The wait commands are instantiated through the application container and run directly,
 * without playing a level, so the tests decide when frames pass, when the game quits and which
 * delay applies. A command's outcome is read from two places: its task and its IsCanceled flag.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Flow;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class LevelBootTests
{
    static Container Booted(HeadlessHost host)
    {
        // Waits for the game scene only, up to 6000 frames, and not for the level to be prepared.
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        return SceneContext.ApplicationContainer(host.Engine)!;
    }

    [Fact]
    public void A_fresh_game_starts_at_the_tutorial_level_in_its_meadow_area_without_a_warning()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();

        var level = Booted(host).Resolve<ILevelProvider>().CurrentLevel;

        Assert.Equal((1, "meadow_tutorial", "meadow_1", true), (level.LevelNumber, level.Config.LevelId, level.AreaPrefab.Value.AreaId, level.Config.IsTutorial));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Quitting_during_the_end_of_level_wait_stops_its_chain_and_a_wait_that_ended_leaves_the_quit_alone()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var container = Booted(host);
        var ended = container.Instantiate<WaitAfterLevelCompletingCommand>();
        var waiting = container.Instantiate<WaitAfterLevelFailingCommand>();

        var endedTask = ended.Execute();
        // The first wait has to finish before the quit, while the second, started only afterwards,
        // must still be running when it comes. That order is what tells an ended wait from an
        // interrupted one.
        host.RunUntil(() => endedTask.IsCompleted, 200);
        var waitingTask = waiting.Execute();
        host.Step(2);
        host.Quit();
        host.Step();

        Assert.True(endedTask.IsCompletedSuccessfully);
        Assert.False(ended.IsCanceled);
        // An interrupted wait does not fault or cancel its task. It completes normally and reports
        // the stop through IsCanceled.
        Assert.True(waitingTask.IsCompletedSuccessfully);
        Assert.True(waiting.IsCanceled);
        // Only errors and exceptions count here, so a warning logged while quitting does not fail
        // the test.
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Theory]
    [InlineData(-0.001f)]
    [InlineData(-2f)]
    public void A_negative_end_of_level_delay_opens_the_end_window_at_once(float seconds)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var container = Booted(host);
        // The delay is changed before the command is created and run, so that it applies to this
        // wait. The value -0.001 tests just below zero, where rounding could make it look like no
        // delay.
        container.Resolve<LevelBasedConfigs>().LevelSettings.LevelCompleteDelay = seconds;
        var wait = container.Instantiate<WaitAfterLevelCompletingCommand>();

        var task = wait.Execute();
        // Two frames are enough only if the wait is skipped. The warning must still be logged, and
        // the command must not count as cancelled.
        host.Step(2);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(wait.IsCanceled);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is negative"));
    }
}
