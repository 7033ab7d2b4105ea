using Merrowin.Configs;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Newtonsoft.Json;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Level.Worlds;

namespace Vorlyn.LevelBased.Configs;

/// <summary>
/// The level order, the level timings and one configuration per level id. Once filled it holds only what can be
/// played: every level the order names has a configuration, and every configuration an area.
/// </summary>
[AutoConfigurable]
public sealed class LevelBasedConfigs : IPostProcessable, ICheckedConfig
{
    public const string OrderKey = "levels_order";
    public const string SettingsKey = "levels_settings";
    public const string LevelsKey = "level_";

    /// <summary>The longest wait between the end of play and the end window.</summary>
    public const float MaxEndDelay = 10;

    /// <summary>Not used here; a configuration filled without the level module has none.</summary>
    [Inject(Optional = true)]
    [JsonIgnore]
    public ILevelsValidator? LevelsValidator { get; set; }

    /// <summary>The worlds the levels may name; a configuration filled without the game has none to check.</summary>
    [Inject(Optional = true)]
    [JsonIgnore]
    public IWorldProvider? Worlds { get; set; }

    /// <summary>Where the level areas are looked for.</summary>
    [Inject]
    [JsonIgnore]
    public ResourceIndex Resources { get; set; } = null!;

    [ConfigJsonProperty(Key = OrderKey)]
    public StraightLevelsOrder LevelsOrder { get; set; } = new();

    [ConfigJsonProperty(Key = SettingsKey)]
    public LevelSettings LevelSettings { get; set; } = new();

    [ConfigJsonProperty(Key = LevelsKey, IsMultiConfig = true)]
    public LevelConfig[] LevelConfigs { get; set; } = [];

    public void PostProcess()
    {
    }

    public IEnumerable<UnusableConfig> Check()
    {
        var unusable = new List<UnusableConfig>();
        var settings = LevelSettings;
        settings.LevelEndDelay = ConfigRange.Bound(SettingsKey, nameof(settings.LevelEndDelay), settings.LevelEndDelay, 0, MaxEndDelay, unusable);
        settings.LevelFailDelay = ConfigRange.Bound(SettingsKey, nameof(settings.LevelFailDelay), settings.LevelFailDelay, 0, MaxEndDelay, unusable);
        settings.LevelCompleteDelay = ConfigRange.Bound(SettingsKey, nameof(settings.LevelCompleteDelay), settings.LevelCompleteDelay, 0, MaxEndDelay, unusable);
        var levels = LevelConfigs.Length == 0 ? "it holds no level" : CheckLevels();
        if (levels is not null)
        {
            unusable.Add(new UnusableConfig(LevelsKey, levels));
            return unusable;
        }
        if (LevelsOrder.MainLevelsOrder.Count == 0)
            unusable.Add(new UnusableConfig(OrderKey, nameof(LevelsOrder.MainLevelsOrder) + " is empty"));
        var known = LevelConfigs.Select(c => c.LevelId).ToHashSet(StringComparer.Ordinal);
        foreach (var id in LevelsOrder.TutorialLevelsOrder.Concat(LevelsOrder.MainLevelsOrder))
        {
            if (id is not null && known.Contains(id))
                continue;
            // The order may be fine and the levels have lost one of its ids: the order is blamed first, since a
            // fault that a local default shares falls on the other key.
            unusable.Add(new UnusableConfig(OrderKey, $"it names the level \"{id}\", which no {LevelsKey} configuration has"));
            unusable.Add(new UnusableConfig(LevelsKey, $"no configuration has the level \"{id}\", which {OrderKey} names"));
            break;
        }
        return unusable;
    }

    /// <summary>Why the level configurations cannot be played, or none.</summary>
    string? CheckLevels()
    {
        foreach (var config in LevelConfigs)
        {
            if (config is null || string.IsNullOrEmpty(config.LevelId))
                return "a row has no LevelId";
            if (string.IsNullOrEmpty(config.AreaId) || !Resources.Exists(PrefabLevelBuilder.AreasDirectory + "/" + config.AreaId))
                return $"the level \"{config.LevelId}\" names the area \"{config.AreaId}\", which does not exist";
            if (Worlds is not null && !Worlds.HasWorld(config.WorldId))
                return $"the level \"{config.LevelId}\" names the world \"{config.WorldId}\", which does not exist";
        }
        return null;
    }
}
