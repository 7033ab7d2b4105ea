using System.Collections;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Utils.Extensions;

public static class GameObjectExtensions
{
    /// <summary>The rectangle transform of the component's object (named as the engine's own property is).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A well-known name that callers use")]
    public static RectTransform rectTransform(this Component component) => component.Object.Require<RectTransform>();

    public static T AddOrGetComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.Get<T>() ?? sceneObject.Add(new T());

    public static T? GetInactiveComponentInChildren<T>(this Component component) where T : class =>
        component.Object.GetInChildren<T>(includeInactive: true);

    public static bool HasComponent<T>(this SceneObject sceneObject) where T : class => sceneObject.Get<T>() is not null;

    public static bool HasNotComponent<T>(this SceneObject sceneObject) where T : class => sceneObject.Get<T>() is null;

    public static bool HasComponentInParent<T>(this SceneObject sceneObject) where T : class => sceneObject.GetInParent<T>() is not null;

    public static void CleanUpChildren(this Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            child.Object.Destroy();
    }

    /// <summary>Calls the action in the next frame, unless the component's object is gone by then.</summary>
    public static Routine ExecuteInNextFrame(this Component component, Action? action) => component.StartRoutine(NextFrame(action));

    /// <summary>Calls the action now and then every <paramref name="delay"/> seconds while the object exists.</summary>
    public static Routine ExecutePeriodically(this Component component, float delay, Action? action) =>
        component.StartRoutine(Periodically(component, delay, action));

    /// <summary>Puts the object and its whole tree on the named layer, unless the object is on it already.</summary>
    public static void MoveToLayer(this SceneObject sceneObject, string layerName)
    {
        var scene = sceneObject.Scene ?? throw new InvalidOperationException($"'{sceneObject.Name}' is in no running scene, whose layers it would take");
        sceneObject.MoveToLayer(layerName, scene.Engine.Physics.Layers);
    }

    /// <summary>Puts the object and its whole tree on the layer of that name among <paramref name="layers"/>, unless the object is on it already.</summary>
    public static void MoveToLayer(this SceneObject sceneObject, string layerName, PhysicsLayers layers)
    {
        var layer = layers.NameToLayer(layerName);
        if (layer < 0 || sceneObject.Layer == layer)
            return;
        foreach (var o in sceneObject.SelfAndDescendants())
            o.Layer = layer;
    }

    static IEnumerator NextFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    static IEnumerator Periodically(Component component, float delay, Action? action)
    {
        while (!component.Object.IsDestroyed)
        {
            action?.Invoke();
            yield return Wait.Seconds(delay);
        }
    }
}
