namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Prepare the current level and start it without the home screen.</summary>
public sealed class SkippingHome;
