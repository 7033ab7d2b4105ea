using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// The root of a tree of interface elements, drawn over the 3D scene on the game's portrait screen of
/// 1080 × 1920 pixels, y up. Canvases with higher sort orders draw later and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ScreenSize = new(1080, 1920);

    /// <summary>Width over height of the game's screen.</summary>
    public static float ScreenAspect => ScreenSize.X / ScreenSize.Y;
    public static readonly Rect ScreenRect = new(Vector2.Zero, ScreenSize);

    internal int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>A canvas under another is part of that one's tree, not a root of its own.</summary>
    public bool IsRoot => Object.Parent?.GetInParent<Canvas>() is null;

    protected internal override void OnEnabled() => Engine.Canvas.Register(this);

    protected internal override void OnDisabled() => Engine.Canvas.Unregister(this);

    protected internal override void OnDestroyed() => Engine.Canvas.Unregister(this);
}
