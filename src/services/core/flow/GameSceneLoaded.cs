namespace Vorlyn.Game.Flow;

/// <summary>Fired once the game scene is loaded and active.</summary>
public sealed class GameSceneLoaded;
