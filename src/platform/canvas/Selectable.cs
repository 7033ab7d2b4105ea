using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// The base of controls: interactable or not (also through the canvas groups above it), pressed while the pointer
/// holds it. A pressed control darkens its graphic and sinks its face by <c>sinkDepth</c>; a control that is not
/// interactable is dimmed and ignores the pointer.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    internal bool interactable = true;
    internal Graphic? targetGraphic;
    internal RectTransform? face;
    internal float sinkDepth;
    internal Color pressedTint = new(0.86f, 0.86f, 0.86f);
    internal Color disabledTint = new(0.62f, 0.62f, 0.62f, 0.8f);

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set => targetGraphic = value;
    }

    public RectTransform? Face
    {
        get => face;
        set => face = value;
    }

    public float SinkDepth
    {
        get => sinkDepth;
        set => sinkDepth = value;
    }

    Vector2 faceRest;
    bool sunk;
    bool shownInteractable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    public bool IsPressed { get; private set; }

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        for (var o = Object; o is not null; o = o.Parent)
        {
            if (o.Get<CanvasGroup>() is { interactable: false })
                return false;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        Refresh();
    }

    protected internal override void OnStart() => Refresh();

    // Canvas groups above can change without telling their controls, so the look is checked each late frame.
    protected internal override void OnLateFrame()
    {
        if (shownInteractable != IsInteractable())
            Refresh();
    }

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        Refresh();
    }

    protected void Refresh()
    {
        shownInteractable = IsInteractable();
        var pressed = IsPressed && shownInteractable;
        if (targetGraphic is not null)
            targetGraphic.Tint = !shownInteractable ? disabledTint : pressed ? pressedTint : Color.White;
        if (face is null || sinkDepth == 0 || pressed == sunk)
            return;
        if (pressed)
        {
            faceRest = face.AnchoredPosition;
            face.AnchoredPosition = faceRest - new Vector2(0, sinkDepth);
        }
        else
        {
            face.AnchoredPosition = faceRest;
        }
        sunk = pressed;
    }
}
