namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Start play on the next frame.</summary>
public sealed class SwitchingToGame;
