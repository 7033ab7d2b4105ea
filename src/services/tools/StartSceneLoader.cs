using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Runs the referenced scene context when it is created.</summary>
[ExecutionOrder(-10001)]
public sealed class StartSceneLoader : Component
{
    internal string defaultSceneToLoad = "Splash";
    internal SceneContext? sceneContext;

    protected override void OnCreated() => sceneContext?.Run();
}
