using Merrowin.Configs;
using Merrowin.Platform.Injection;
using Newtonsoft.Json;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Configs;

/// <summary>The level order, the level timings and one configuration per level id.</summary>
[AutoConfigurable]
public sealed class LevelBasedConfigs : IPostProcessable
{
    [Inject]
    [JsonIgnore]
    public ILevelsValidator LevelsValidator { get; set; } = null!;

    [ConfigJsonProperty(Key = "levels_order")]
    public StraightLevelsOrder LevelsOrder { get; set; } = new();

    [ConfigJsonProperty(Key = "levels_settings")]
    public LevelSettings LevelSettings { get; set; } = new();

    [ConfigJsonProperty(Key = "level_", IsMultiConfig = true)]
    public LevelConfig[] LevelConfigs { get; set; } = [];

    public void PostProcess()
    {
    }
}
