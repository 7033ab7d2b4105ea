using Merrowin.Platform.Scenes;
namespace Merrowin.Platform.Canvas;

/// <summary>Keeps its element on the screen's safe area (on a desktop, the whole game area).</summary>
public sealed class SafeArea : Component
{
    protected internal override void OnCreated() => Apply();

    protected internal override void OnLateFrame() => Apply();

    void Apply()
    {
        var safe = Engine.Canvas.SafeArea;
        var rect = Require<RectTransform>();
        rect.AnchorMin = safe.Min / Canvas.ScreenSize;
        rect.AnchorMax = safe.Max / Canvas.ScreenSize;
        rect.SizeDelta = default;
        rect.AnchoredPosition = default;
    }
}
