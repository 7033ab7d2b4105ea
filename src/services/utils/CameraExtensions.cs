using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Utils.Extensions;

/// <summary>Between the world, the screen (the game's 1080 × 1920 portrait, y up) and canvas rectangles; the main camera unless one is given.</summary>
public static class CameraExtensions
{
    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera");

    public static Vector3 ToScreenPoint(this Vector3 worldPoint, Camera? camera = null) =>
        (camera ?? MainCamera).WorldToScreenPoint(worldPoint, Canvas.ScreenSize);

    /// <summary>The screen point in the rectangle's own space, its pivot at the origin.</summary>
    public static Vector2 ScreenPointToLocalPoint(this RectTransform rect, Vector2 screenPoint) =>
        Matrix3x2.Invert(rect.LocalToCanvas, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : screenPoint;

    public static Vector2 CanvasPoint(this SceneObject sceneObject, Vector2 screenPoint) =>
        sceneObject.Require<RectTransform>().ScreenPointToLocalPoint(screenPoint);

    /// <summary>The transform's place on the canvas, measured from the canvas's middle.</summary>
    public static Vector3 GetScreenPosition(this Transform transform, RectTransform canvas, Camera? camera = null)
    {
        var size = canvas.Size;
        var screen = transform.Position.ToScreenPoint(camera);
        return new Vector3(size.X * screen.X / Canvas.ScreenSize.X - size.X * 0.5f, size.Y * screen.Y / Canvas.ScreenSize.Y - size.Y * 0.5f, 0);
    }

    /// <summary>
    /// Where the world under a screen position (layers 0 to 23) shows in a rectangle. The canvas lies flat on
    /// the screen, so that is the hit's screen point, in canvas units; none when the ray hits nothing.
    /// </summary>
    public static Vector3? ScreenPointToRectPoint(this Vector2 position, RectTransform rect)
    {
        if (TouchUtils.HitPoint(position, 16777215) is not { } hit)
            return null;
        var screen = hit.ToScreenPoint();
        var inRect = Vector2.Transform(rect.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y)), rect.LocalToCanvas);
        return new Vector3(inRect, 0);
    }

    /// <summary>The point moved <paramref name="length"/> toward the camera.</summary>
    public static Vector3 ZoomToCamera(this Vector3 point, float length, Camera? camera = null)
    {
        var toCamera = (camera ?? MainCamera).Transform.Position - point;
        return point + toCamera.NormalizedOrZero() * length;
    }
}
