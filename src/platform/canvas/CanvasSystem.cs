using System.Numerics;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// The engine's canvases: it walks their trees in drawing order (later siblings on top) to build one mesh a
/// frame, and routes pointer events to the topmost raycast target under the pointer, before the input actions
/// hear them. Canvas events do not depend on whether the game's input is enabled.
/// </summary>
public sealed class CanvasSystem
{
    /// <summary>How far the pointer moves from its press, in canvas pixels, before a drag begins.</summary>
    public const float DragThreshold = 10;

    readonly List<Canvas> canvases = [];
    readonly List<Canvas> ordered = [];
    readonly PointerEventData pointer = new();
    FontLibrary? fonts;
    SceneObject? dragTarget;
    Vector2 dragFrom;

    internal CanvasSystem(Engine engine) => engine.Input.AddPointerListener(OnPointer, order: 0);

    public FontLibrary Fonts
    {
        get => fonts ??= new FontLibrary();
        set => fonts = value;
    }

    public SpriteAtlas Sprites { get; } = new();

    /// <summary>The part of the screen clear of notches and rounded corners, in canvas pixels.</summary>
    public Rect SafeArea { get; set; } = Canvas.ScreenRect;

    /// <summary>
    /// The whole window in canvas pixels: the screen, and beside it (or above and below it) as much more as the
    /// window's shape leaves around the screen's column. Only what <see cref="FillWindow"/> stretches reaches past
    /// the screen; the rest of a canvas keeps to it.
    /// </summary>
    public Rect WindowArea { get; set; } = Canvas.ScreenRect;

    public CanvasMesh Mesh { get; } = new();

    /// <summary>The control that took the last press, such as an input field waiting for text.</summary>
    public Selectable? Selected { get; internal set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Builds <see cref="Mesh"/> from every live canvas.</summary>
    public CanvasMesh BuildMesh()
    {
        Mesh.Clear();
        var roots = Ordered();
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i].Object, Matrix3x2.Identity, Canvas.ScreenRect, 1, true, draw: true, null);
        return Mesh;
    }

    /// <summary>The topmost element under a canvas point that takes the pointer; none when nothing does.</summary>
    public SceneObject? Raycast(Vector2 point)
    {
        var hit = new Hit(point);
        var roots = Ordered();
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i].Object, Matrix3x2.Identity, Canvas.ScreenRect, 1, true, draw: false, hit);
        return hit.Top;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The live root canvases by sort order, equal orders in registration order; a list reused each call.</summary>
    List<Canvas> Ordered()
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            // An insertion after every canvas of the same or a lower order keeps the sort stable.
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].sortOrder > canvas.sortOrder)
                at--;
            ordered.Insert(at, canvas);
        }
        return ordered;
    }

    void Walk(SceneObject o, Matrix3x2 parentToCanvas, Rect parentRect, float alpha, bool blocks, bool draw, Hit? hit)
    {
        if (!o.ActiveInHierarchy)
            return;
        var m = parentToCanvas;
        var rect = parentRect;
        if (o.Get<Canvas>() is { IsRoot: true })
        {
            m = Matrix3x2.Identity;
            rect = Canvas.ScreenRect;
        }
        else if (o.Get<RectTransform>() is { } rt)
        {
            rect = rt.LocalRect(parentRect);
            m = rt.LocalToParent(parentRect) * parentToCanvas;
        }
        if (o.Get<CanvasGroup>() is { } group)
        {
            alpha *= group.alpha;
            blocks &= group.blocksRaycasts;
        }
        if (o.Get<VerticalLayout>() is { IsActiveAndEnabled: true } layout)
            layout.Arrange(rect);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            if (draw && alpha > 0.002f)
                graphic.Populate(Mesh, new CanvasPlacement(m, rect, alpha));
            if (hit is not null && blocks && graphic.raycastTarget && Matrix3x2.Invert(m, out var inverse) && rect.Contains(Vector2.Transform(hit.Point, inverse)))
                hit.Top = o;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].Object, m, rect, alpha, blocks, draw, hit);
    }

    void OnPointer(PointerEvent e)
    {
        pointer.Delta = e.Position - pointer.Position;
        pointer.Position = e.Position;
        pointer.Device = e.Device;
        pointer.Time = e.Time;
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Press(e.Position);
                break;
            case PointerPhase.Move:
                Move();
                break;
            case PointerPhase.Up:
                Release(click: true);
                break;
            case PointerPhase.Cancel:
                Release(click: false);
                break;
        }
    }

    void Press(Vector2 at)
    {
        if (pointer.PointerPress is not null)
            Release(click: false);
        var target = Raycast(at);
        pointer.Target = target;
        pointer.PressPosition = at;
        pointer.Dragging = false;
        var down = Handler<IPointerDownHandler>(target);
        pointer.PointerPress = (down as Component)?.Object ?? (Handler<IPointerClickHandler>(target) as Component)?.Object;
        Selected = (down as Selectable) ?? (Handler<IPointerClickHandler>(target) as Selectable);
        dragTarget = (Handler<IDragHandler>(target) as Component)?.Object;
        dragFrom = at;
        down?.OnPointerDown(pointer);
    }

    void Move()
    {
        if (dragTarget is null || dragTarget.IsDestroyed)
            return;
        if (!pointer.Dragging && Vector2.Distance(pointer.Position, dragFrom) >= DragThreshold)
        {
            pointer.Dragging = true;
            Handler<IBeginDragHandler>(dragTarget)?.OnBeginDrag(pointer);
        }
        if (pointer.Dragging)
            Handler<IDragHandler>(dragTarget)?.OnDrag(pointer);
    }

    void Release(bool click)
    {
        var pressed = pointer.PointerPress;
        if (pressed is not null && !pressed.IsDestroyed)
        {
            Handler<IPointerUpHandler>(pressed)?.OnPointerUp(pointer);
            if (click && !pointer.Dragging)
            {
                var under = Raycast(pointer.Position);
                pointer.Target = under;
                var handler = Handler<IPointerClickHandler>(under);
                if (handler is Component c && c.Object == pressed)
                    handler.OnPointerClick(pointer);
            }
        }
        if (pointer.Dragging && dragTarget is { IsDestroyed: false })
            Handler<IEndDragHandler>(dragTarget)?.OnEndDrag(pointer);
        pointer.Dragging = false;
        pointer.PointerPress = null;
        dragTarget = null;
    }

    /// <summary>The first live component of a kind on the object or above it.</summary>
    static T? Handler<T>(SceneObject? o) where T : class
    {
        for (; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    sealed class Hit(Vector2 point)
    {
        public Vector2 Point { get; } = point;

        public SceneObject? Top { get; set; }
    }
}
