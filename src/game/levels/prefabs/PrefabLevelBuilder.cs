/*
 * Turns a level number into a Level in three lookups: the order entry gives the level id, the
 * configuration gives the area id, and GetArea gives the template. Loaded templates stay cached by
 * area id, so later builds skip the load.
 */
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.PrefabLevels;

/// <summary>Builds a level from the order, its configuration and its area template under "Levels/Generated".</summary>
public sealed class PrefabLevelBuilder : ILevelBuilder
{
    public const string AreasDirectory = "Levels/Generated";

    readonly Dictionary<string, Template<PrefabArea>> areas = [];

    [Inject]
    public LevelBasedConfigs Configs { get; set; } = null!;

    [Inject]
    public ILevelConfigProvider LevelConfigProvider { get; set; } = null!;

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    [Inject]
    public GameRandom Random { get; set; } = null!;

    public Level BuildLevel(int levelNumber)
    {
        var order = Configs.LevelsOrder.GetLevelOrder(levelNumber, Random);
        var config = LevelConfigProvider.GetConfigFor(order.LevelId);
        var area = GetArea(config.AreaId);
        // Written on the configuration object itself, so levels sharing that object all see the
        // value of the latest build. A missing area throws before this line and leaves it
        // unchanged.
        config.IsTutorial = order.IsTutorial;
        return new Level(levelNumber, config, area);
    }

    Template<PrefabArea> GetArea(string areaId)
    {
        if (areas.TryGetValue(areaId, out var cached))
            return cached;
        var area = Resources.Load<Template<PrefabArea>>(AreasDirectory + "/" + areaId)
            ?? throw new ArgumentException("Area with id " + areaId + " wasn't found");
        // Reached only after a successful load, so a missing area is looked up again next time.
        areas[areaId] = area;
        return area;
    }
}
