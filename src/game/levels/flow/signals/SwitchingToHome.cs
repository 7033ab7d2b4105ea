namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Show the home screen with the current level prepared.</summary>
public sealed class SwitchingToHome;
