using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.PrefabLevels;

namespace Vorlyn.LevelBased.Logic;

/// <summary>A playable level: its number, its configuration and the template of its area.</summary>
public sealed class Level(int levelNumber, LevelConfig config, Template<PrefabArea> areaPrefab)
{
    public int LevelNumber { get; } = levelNumber;

    public LevelConfig Config { get; } = config;

    public Template<PrefabArea> AreaPrefab { get; } = areaPrefab;
}
