using Merrowin.Platform.Graphics;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

public static class GameObjectExtensions
{
    /// <summary>The renderers on the object and on its active children.</summary>
    public static List<Renderer> GetRenderers(this SceneObject sceneObject) => sceneObject.GetAllInChildren<Renderer>();

    /// <summary>What the object's enabled renderers cover together; empty bounds when none is enabled.</summary>
    public static Bounds GetBounds(this SceneObject sceneObject)
    {
        Bounds? bounds = null;
        foreach (var renderer in sceneObject.GetRenderers())
        {
            if (renderer.Enabled)
                bounds = bounds is { } b ? b.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        }
        return bounds ?? default;
    }

    /// <summary>A running game has no editor scene to mark; it only says so when asked to.</summary>
    public static void SetSceneDirty(this SceneObject sceneObject, bool log = true)
    {
        if (log)
            Log.Info(string.Format(null, "Cannot mark scene {0} with gameobject {1} as dirty in non-editor environment!", sceneObject.Scene?.Name, sceneObject.Name).ToYellow());
    }
}
