namespace Vorlyn.Game.Flow;

/// <summary>Loads the scene "Game" and makes it active.</summary>
public sealed class SwitchToGameCommand : SwitchSceneCommand
{
    protected override string Scene => Scenes.Game;
}
