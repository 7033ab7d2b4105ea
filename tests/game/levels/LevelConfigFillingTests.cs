/*
 * Boots LevelBasedConfigs from a single level that names area meadow_1, and checks that the level
 * is kept only when that area is registered with the booted engine; otherwise no level remains and
 * the app stops with a reason.
 */
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Tests.Configs;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class LevelConfigFillingTests
{
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "Resources/Configs/level_*.json: it holds no level")]
    public void A_level_plays_on_an_area_of_the_engine_it_was_filled_on_and_without_one_that_engine_stops(bool areaPacked, string? stop)
    {
        using var boot = new ConfigBoot(url: "", new Dictionary<string, string>
        {
            [LevelBasedConfigs.OrderKey] = "{\"MainLevelsOrder\":[\"a\"]}",
            [LevelBasedConfigs.SettingsKey] = "{}",
            ["level_1"] = "[{\"LevelId\":\"a\",\"AreaId\":\"meadow_1\"}]",
        }, anotherEngineRuns: true, configs: [typeof(LevelBasedConfigs)]);
        // Registered before the start, because the start decides whether the level stays, and only
        // on this boot's engine.
        if (areaPacked)
            boot.Engine.Resources.Register(PrefabLevelBuilder.AreasDirectory + "/meadow_1", new object());

        boot.StartAndFinish();

        Assert.Equal(areaPacked ? ["a"] : [], boot.Container.Resolve<LevelBasedConfigs>().LevelConfigs.Select(c => c.LevelId));
        Assert.Equal(stop, boot.Engine.App.StopReason);
    }
}
