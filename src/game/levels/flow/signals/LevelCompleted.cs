namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The player confirmed the win.</summary>
public sealed class LevelCompleted;
