using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// The scene's user-interface event system: while one is live, the canvas takes pointer events. A scene set up
/// for play holds exactly one.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>The canvas system whose events this one stands for.</summary>
    public CanvasSystem Canvases => Engine.Canvas;
}
