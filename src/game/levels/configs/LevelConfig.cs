namespace Vorlyn.LevelBased.Configs;

/// <summary>One level id's area and world, and how its enemies behave.</summary>
public sealed class LevelConfig
{
    public string LevelId { get; set; } = "";

    public string AreaId { get; set; } = "";

    public string WorldId { get; set; } = "";

    /// <summary>Set by the level builder from the order at every build.</summary>
    public bool IsTutorial { get; set; }

    public bool IsEnemySleeping { get; set; }
}
