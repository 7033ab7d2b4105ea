using Vorlyn.LevelBased.Configs;

namespace Vorlyn.LevelBased.Logic;

public interface ILevelConfigProvider
{
    /// <summary>The configuration of a level id; none fails with an argument error.</summary>
    LevelConfig GetConfigFor(string levelId);
}
