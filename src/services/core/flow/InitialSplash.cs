using System.Collections;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Game.Flow;

/// <summary>In the first scene: loads the scene "Loader" additively, then has the first scene unloaded.</summary>
public sealed class InitialSplash : Component
{
    protected override void OnStart() => StartRoutine(LoadLoader());

    IEnumerator LoadLoader()
    {
        yield return null;
        yield return Engine.Scenes.LoadAdditive(Scenes.Loader);
        Engine.Scenes.Unload(Scenes.Splash);
    }
}
