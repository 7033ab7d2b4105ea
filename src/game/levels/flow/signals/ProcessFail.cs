namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>A loss that may be revived.</summary>
public sealed class ProcessFail;
