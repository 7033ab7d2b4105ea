using Merrowin.Platform.Scenes;

namespace Vorlyn.Game.Flow;

/// <summary>Makes the scene "Game" the active scene.</summary>
public sealed class GameSceneChecker : Component
{
    protected override void OnStart()
    {
        if (Engine.Scenes.Get(Scenes.Game) is { } game)
            Engine.Scenes.SetActive(game);
    }
}
