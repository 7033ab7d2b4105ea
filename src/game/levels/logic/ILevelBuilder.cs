namespace Vorlyn.LevelBased.Logic;

/// <summary>Turns a 1-based level number into a level.</summary>
public interface ILevelBuilder
{
    Level BuildLevel(int levelNumber);
}
