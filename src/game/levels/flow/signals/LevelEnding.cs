namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Play ends, whatever the outcome.</summary>
public sealed class LevelEnding;
