namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The hero died, before the end screen.</summary>
public sealed class LevelFailing;
