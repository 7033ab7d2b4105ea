namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The last stop is cleared: a win, before the end screen.</summary>
public sealed class LevelCompleting;
