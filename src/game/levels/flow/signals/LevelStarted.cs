namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Play begins.</summary>
public sealed class LevelStarted;
