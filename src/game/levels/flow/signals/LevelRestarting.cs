namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Restart the level at once.</summary>
public sealed class LevelRestarting;
