namespace Vorlyn.LevelBased.Configs;

/// <summary>The waits, in seconds, between the end of play and the end window.</summary>
public sealed class LevelSettings
{
    public float LevelEndDelay { get; set; }

    public float LevelFailDelay { get; set; }

    public float LevelCompleteDelay { get; set; }
}
