namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The level is over, whatever the outcome.</summary>
public sealed class LevelEnded;
