using Merrowin.Platform.Injection;
using Merrowin.Saves.General.Components;
using Vorlyn.LevelBased.Saves;

namespace Vorlyn.LevelBased.Logic;

/// <summary>Keeps the current level number, saves it in "LevelSave" and moves to the next level.</summary>
public sealed class LevelProvider : SaveableComponent<LevelSave>, ILevelProvider
{
    [Inject]
    public ILevelBuilder LevelBuilder { get; set; } = null!;

    public int CurrentLevelNumber { get; private set; }

    public Level CurrentLevel { get; private set; } = null!;

    /// <summary>The last number a save can hold stays the current one: a win there replays it rather than wrap below 1.</summary>
    public void MoveToNext() => MoveTo(CurrentLevelNumber == int.MaxValue ? CurrentLevelNumber : CurrentLevelNumber + 1);

    /// <summary>
    /// When the build fails nothing changes: the number is only taken with its level, so that no later save can
    /// store a level the game cannot build. A number below 1 names no level and is refused.
    /// </summary>
    public void MoveTo(int levelNumber)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelNumber, 1);
        var level = GetLevelByNumber(levelNumber);
        CurrentLevelNumber = levelNumber;
        CurrentLevel = level;
        ScheduleSave();
    }

    public Level GetLevelByNumber(int levelNumber) => LevelBuilder.BuildLevel(levelNumber);

    public override LevelSave Serialize() => new() { Level = CurrentLevelNumber };

    public override void Deserialize(LevelSave save, DateTime lastSaveTime)
    {
        CurrentLevelNumber = save.Level;
        CurrentLevel = LevelBuilder.BuildLevel(save.Level);
    }

    protected override LevelSave PrepareInitialSave() => new() { Level = 1 };
}
