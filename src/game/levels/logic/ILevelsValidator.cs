using Vorlyn.LevelBased.Configs;

namespace Vorlyn.LevelBased.Logic;

/// <summary>Reports how the level configurations match the packed area templates.</summary>
public interface ILevelsValidator
{
    string Validate(LevelConfig[] configs);
}
