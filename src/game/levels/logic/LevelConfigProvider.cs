using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Configs;

namespace Vorlyn.LevelBased.Logic;

/// <summary>A level id's configuration; an empty entry of a received list is passed over rather than failing every lookup.</summary>
public sealed class LevelConfigProvider : ILevelConfigProvider
{
    [Inject]
    public LevelBasedConfigs LevelBasedConfigs { get; set; } = null!;

    public LevelConfig GetConfigFor(string levelId) =>
        LevelBasedConfigs.LevelConfigs.FirstOrDefault(c => c is not null && c.LevelId == levelId)
        ?? throw new ArgumentException("Cannot find config for " + levelId);
}
