namespace Vorlyn.LevelBased.Logic;

/// <summary>The current level and the move to another one.</summary>
public interface ILevelProvider
{
    int CurrentLevelNumber { get; }

    Level CurrentLevel { get; }

    void MoveToNext();

    void MoveTo(int levelNumber);

    Level GetLevelByNumber(int levelNumber);
}
