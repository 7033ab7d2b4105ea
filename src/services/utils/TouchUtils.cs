using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Utils;

/// <summary>What lies under a screen position (the game's 1080 × 1920 portrait, y up), through the main camera.</summary>
public static class TouchUtils
{
    const float MaxDistance = 100000;
    const float TouchRadius = 0.3f;

    /// <summary>The ray from the main camera through a screen position.</summary>
    public static (Vector3 Origin, Vector3 Direction) Ray(Vector2 screenPosition)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera");
        return (camera.Transform.Position, camera.ViewportPointToDirection(screenPosition / Canvas.ScreenSize));
    }

    public static SceneObject? GetTouchedObject(Vector2 screenPosition) => FirstHit(screenPosition, LayerMask.Everything)?.Collider.Object;

    public static Vector3? HitPoint(Vector2 screenPosition, LayerMask layerMask) => FirstHit(screenPosition, layerMask)?.Point;

    /// <summary>Every object a sphere of radius 0.3 meets on its way along the ray, nearest first.</summary>
    public static List<SceneObject> GetTouchedList(Vector2 screenPosition)
    {
        var (origin, direction) = Ray(screenPosition);
        var physics = Physics;
        var touched = new List<SceneObject>();
        var travelled = 0f;
        // A sweep passes over what it starts inside, so each sweep from the last hit finds the next one.
        for (var i = 0; i < 256 && physics.SphereCast(origin + direction * travelled, TouchRadius, direction, MaxDistance - travelled, LayerMask.Everything, out var hit); i++)
        {
            if (!touched.Contains(hit.Collider.Object))
                touched.Add(hit.Collider.Object);
            travelled += hit.Distance + 1e-3f;
        }
        return touched;
    }

    /// <summary>The objects whose colliders hold the world point under the screen position, on the near plane.</summary>
    public static List<SceneObject> GetSortedTouchedList(Vector2 screenPosition)
    {
        var (origin, direction) = Ray(screenPosition);
        return GetSortedTouchedListByWorldPoint(origin + direction * Camera.Main!.NearClip);
    }

    public static List<SceneObject> GetSortedTouchedListByWorldPoint(Vector3 worldPosition)
    {
        var colliders = new List<Collider>();
        Physics.OverlapSphere(worldPosition, 1e-3f, LayerMask.Everything, colliders, triggers: true);
        return [.. colliders.Select(c => c.Object).Distinct()];
    }

    public static T? GetTouchedComponent<T>(Vector2 screenPosition) where T : class => GetTouchedObject(screenPosition)?.GetInParent<T>();

    public static T? GetTouchedComponentInParent<T>(Vector2 screenPosition) where T : class => GetTouchedComponent<T>(screenPosition);

    public static List<T> GetTouchedComponents<T>(Vector2 screenPosition) where T : class =>
        [.. GetTouchedList(screenPosition).Select(o => o.Get<T>()).OfType<T>()];

    public static List<T> GetTouchedComponentsInParent<T>(Vector2 screenPosition) where T : class =>
        [.. GetTouchedList(screenPosition).SelectMany(InSelfAndParents<T>)];

    public static T? GetTouchedThroughComponent<T>(Vector2 screenPosition) where T : class =>
        GetSortedTouchedList(screenPosition).Select(o => o.GetInParent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>The <typeparamref name="T"/> of the topmost canvas element under the screen position that takes the pointer.</summary>
    public static T? GetComponentInUi<T>(Vector2 screenPosition) where T : class => UiHit(screenPosition)?.Get<T>();

    /// <summary>Every <typeparamref name="T"/> of the topmost canvas element under the screen position that takes the pointer.</summary>
    public static List<T> GetComponentsInUi<T>(Vector2 screenPosition) where T : class => UiHit(screenPosition)?.GetAll<T>() ?? [];

    // Like the main camera, these answer for the engine of the run: a caller passes nothing but a screen position.
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    static Engine Engine => Engine.Current;
#pragma warning restore RS0030

    static PhysicsWorld Physics => Engine.Physics;

    static SceneObject? UiHit(Vector2 screenPosition) => Engine.Canvas.Raycast(screenPosition);

    static RaycastHit? FirstHit(Vector2 screenPosition, LayerMask layerMask)
    {
        var (origin, direction) = Ray(screenPosition);
        return Physics.Raycast(origin, direction, MaxDistance, layerMask, out var hit) ? hit : null;
    }

    static IEnumerable<T> InSelfAndParents<T>(SceneObject sceneObject) where T : class
    {
        for (var o = sceneObject; o is not null; o = o.Parent)
        {
            foreach (var component in o.GetAll<T>())
                yield return component;
        }
    }
}
