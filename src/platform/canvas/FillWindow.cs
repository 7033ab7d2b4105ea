using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Stretches its element over the whole window, past the screen's edges where the window is wider or taller than
/// the screen: for backdrops and shades that must leave no band of the world uncovered, and for widgets kept at the
/// window's corners. Its parent spans the screen.
/// </summary>
public sealed class FillWindow : Component
{
    protected internal override void OnCreated() => Apply();

    protected internal override void OnLateFrame() => Apply();

    void Apply()
    {
        var area = Engine.Canvas.WindowArea;
        var rect = Require<RectTransform>();
        rect.AnchorMin = area.Min / Canvas.ScreenSize;
        rect.AnchorMax = area.Max / Canvas.ScreenSize;
        rect.SizeDelta = default;
        rect.AnchoredPosition = default;
    }
}
