/*
 * Checks the campaign as a whole: that a bot can win the twenty levels in a row, and which level
 * and area each number maps to once they are used up. The first test plays in real game frames
 * with a fixed seed and collects the world and bow of each level before comparing them at the end.
 * The second only asks the level provider and plays nothing. Both start from Booted, which waits
 * until the first level is prepared.
 */
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class CampaignTests
{
    const int Fps = 60;

    static Container Booted(HeadlessHost host)
    {
        // While the container or the state provider is still missing, the chain gives null, which
        // is not Prepared, so the wait goes on. It ends after 10 * 60 = 600 frames at the latest.
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 10 * Fps));
        return SceneContext.ApplicationContainer(host.Engine)!;
    }

    [Fact]
    public void The_sharp_bot_wins_all_twenty_levels_first_time_five_to_a_world_in_world_order_and_the_new_bows_on_their_levels()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(seed: 1);
        var app = Booted(host);
        var levels = app.Resolve<ILevelProvider>();
        var weapons = app.Resolve<IPlayerWeaponProvider>();
        var bot = new CampaignBot(host, BotStyle.Sharp, seed: 1);
        var worlds = new List<string>();
        var bows = new Dictionary<int, string>();

        for (var number = 1; number <= 20; number++)
        {
            Assert.Equal(number, levels.CurrentLevelNumber);
            worlds.Add(levels.CurrentLevel.Config.WorldId);
            // Read before the level is played, so this is the bow the hero brings into it, not one
            // gained at its end.
            bows[number] = weapons.CurrentWeapon;
            var frames = 0;
            // The number alone is not enough: the loop also waits for the next level to be
            // prepared, so that the world and bow read at the top of the next round belong to it.
            // After level 20 this needs a level 21, which the cycle provides.
            while (!(levels.CurrentLevelNumber == number + 1 && bot.State == LevelState.Prepared))
            {
                bot.Step();
                // A loss fails the test at once, since a restart could otherwise win the level on
                // a second try.
                Assert.True(bot.State is not (LevelState.Failing or LevelState.Failed), $"level {number} was lost: {bot.Describe()}");
                // The limit is 90 * 60 = 5400 bot steps for one level.
                Assert.True(++frames < 90 * Fps, $"level {number} is not won after 90 s: {bot.Describe()}");
            }
        }

        Assert.Equal([.. Enumerable.Repeat("meadow", 5), .. Enumerable.Repeat("canyon", 5), .. Enumerable.Repeat("tundra", 5), .. Enumerable.Repeat("keep", 5)], worlds);
        Assert.Equal(("FanBow", "RicochetBow", "MagicBow", "BlastBow"), (bows[4], bows[8], bows[12], bows[16]));
        Assert.Empty(bot.Faults);
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Past 20 the area is that of the number less 20: 21 gives meadow_1 as 1 does, and 40 gives
    /// keep_5 as 20 does. The level played there may differ, as 21 and 22 use those areas with
    /// levels that are not tutorials.
    /// </summary>
    [Theory]
    [InlineData(1, "meadow_tutorial", "meadow_1", true)]
    [InlineData(2, "meadow_training", "meadow_2", true)]
    [InlineData(20, "keep_boss", "keep_5", false)]
    [InlineData(21, "meadow_sleepers", "meadow_1", false)]
    [InlineData(22, "meadow_barrel", "meadow_2", false)]
    [InlineData(23, "meadow_hostage", "meadow_3", false)]
    [InlineData(40, "keep_boss", "keep_5", false)]
    public void After_the_keep_the_campaign_cycles_in_step_with_the_map_through_the_first_areas_without_their_tutorials(int number, string id, string area, bool tutorial)
    {
        using var host = new HeadlessHost();
        var level = Booted(host).Resolve<ILevelProvider>().GetLevelByNumber(number);

        Assert.Equal((id, area, tutorial), (level.Config.LevelId, level.AreaPrefab.Value.AreaId, level.Config.IsTutorial));
    }
}
