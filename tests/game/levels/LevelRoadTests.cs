/*
 * Plays the real content through a headless host, first to win a level and move on, then in a
 * second host on the same data folder to see what was saved.
 */
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>The main road on the real content, played by pointer events alone.</summary>
public sealed class LevelRoadTests
{
    /// <summary>
    /// A step limit for the bot: 60 * 60 = 3600, a minute at 60 steps a second.
    /// </summary>
    const int Minute = 60 * 60;

    static Container Booted(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 120));
        return SceneContext.ApplicationContainer(host.Engine)!;
    }

    [Fact]
    public void The_first_level_is_won_from_the_home_screen_and_after_Next_and_a_restart_the_game_is_at_level_2()
    {
        using var log = new LogCapture();
        using var data = new TempFolder();
        using (var host = new HeadlessHost(dataPath: data.Path))
        {
            Booted(host);
            // Next is held back so that the bot stays at the end of the level until Completing has
            // been seen.
            var bot = new PointerBot(host) { PressNext = false };
            Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Minute), $"stuck in {bot.State}: {string.Join(" | ", log.Problems)}");
            bot.PressNext = true;
            Assert.True(bot.PlayUntil(() => bot.State == LevelState.Prepared, 10 * 60), $"stuck in {bot.State}: {string.Join(" | ", log.Problems)}");
            host.Step(30);
        }
        // The first host is disposed by now, so the level number can only come from the data
        // folder.
        using (var host = new HeadlessHost(dataPath: data.Path))
            Assert.Equal(2, Booted(host).Resolve<ILevelProvider>().CurrentLevelNumber);
        Assert.Empty(log.Problems);
    }
}
