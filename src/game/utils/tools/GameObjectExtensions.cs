using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

public static class GameObjectExtensions
{
    /// <summary>A running game has no editor scene to mark; it only says so when asked to.</summary>
    public static void SetSceneDirty(this SceneObject sceneObject, bool log = true)
    {
        if (log)
            Log.Info(string.Format(null, "Cannot mark scene {0} with gameobject {1} as dirty in non-editor environment!", sceneObject.Scene?.Name, sceneObject.Name).ToYellow());
    }
}
