namespace Vorlyn.LevelBased.Configs;

/// <summary>The level id that a level number plays, and whether it is a tutorial level.</summary>
public sealed class OrderedLevel(string levelId, bool isTutorial)
{
    public string LevelId { get; } = levelId;

    public bool IsTutorial { get; } = isTutorial;
}
