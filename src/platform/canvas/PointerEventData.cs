using System.Numerics;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>What a canvas handler is told about the pointer, in canvas pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public PointerDevice Device { get; internal set; }

    public double Time { get; internal set; }

    /// <summary>The object that took the press; none between presses.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost element under the pointer when the event was made.</summary>
    public SceneObject? Target { get; internal set; }

    public bool Dragging { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Told when a press and its release both land on the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
