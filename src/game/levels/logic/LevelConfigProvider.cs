using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Configs;

namespace Vorlyn.LevelBased.Logic;

public sealed class LevelConfigProvider : ILevelConfigProvider
{
    [Inject]
    public LevelBasedConfigs LevelBasedConfigs { get; set; } = null!;

    public LevelConfig GetConfigFor(string levelId) =>
        LevelBasedConfigs.LevelConfigs.FirstOrDefault(c => c.LevelId == levelId)
        ?? throw new ArgumentException("Cannot find config for " + levelId);
}
