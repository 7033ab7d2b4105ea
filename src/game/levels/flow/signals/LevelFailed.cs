namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The player chose to replay.</summary>
public sealed class LevelFailed;
