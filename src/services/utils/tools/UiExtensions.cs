using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Services;

namespace Vorlyn.Tools;

public static class UiExtensions
{
    /// <summary>A screen point (the game's 1080 × 1920 portrait) in a canvas rectangle, measured from its middle.</summary>
    public static Vector2 CanvasPoint(this RectTransform canvasRect, Vector2 screenPoint)
    {
        var size = canvasRect.Size;
        return new Vector2((screenPoint.X / Canvas.ScreenSize.X - 0.5f) * size.X, (screenPoint.Y / Canvas.ScreenSize.Y - 0.5f) * size.Y);
    }

    /// <summary>The engine's display's density: the mean of its horizontal and vertical dots per inch.</summary>
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    public static float GetDPI() => GetDPI(Engine.Current.Display);
#pragma warning restore RS0030

    /// <summary>The display's density: the mean of its horizontal and vertical dots per inch.</summary>
    public static float GetDPI(DisplayDensity display)
    {
        var (x, y) = display.Dpi;
        return (x + y) / 2;
    }

    /// <summary>How much to scale a distance in screen terms so that it looks the same size on the engine's display.</summary>
    public static float GetScale() => GetScale(GetDPI());

    /// <summary>How much to scale a distance in screen terms so that it looks the same size on this display.</summary>
    public static float GetScale(DisplayDensity display) => GetScale(GetDPI(display));

    public static Vector3 GetPositionWithOffset(this Vector3 position, float offset) => position + Vector3.UnitY * (GetScale() * offset);

    public static Vector3 GetPositionWithOffset(this Vector3 position, float offset, DisplayDensity display) =>
        position + Vector3.UnitY * (GetScale(display) * offset);

    static float GetScale(float dpi) => dpi > 0 ? 200 / dpi : 1;
}
