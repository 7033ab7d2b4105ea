namespace Vorlyn.Game.Flow;

/// <summary>Starts loading the scene "Game" without waiting for it.</summary>
public sealed class StartGameSceneLoadingCommand : SwitchSceneCommand
{
    protected override string Scene => Scenes.Game;

    protected override bool BlockExecution => false;
}
