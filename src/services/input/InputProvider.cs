/*
 * Re-raises the Gameplay actions as events with pointer positions, and keeps the one drag in
 * progress between them. Initialize must run first, since it creates the actions that Enable and
 * Disable work on. After that a press, the moves and the release pass through StartDrag,
 * TryRegisterDrag and EndDrag, which share the drag and the holding flag.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;

namespace Vorlyn.Input;

/// <summary>
/// Turns the game's input actions into pointer and drag events. A press starts a drag, moves extend it, a release
/// (or disabling the input, or the window losing focus) ends it; a release with no drag begun is ignored.
/// </summary>
public sealed class InputProvider(Engine engine) : IInputProvider, IInitializable
{
    DragInfo? drag;
    bool isHolding;
    InputActions input = null!;

    public event Action<Vector2>? OnTap;

    public event Action<Vector2>? OnPointerDown;

    public event Action<Vector2>? OnPointerMove;

    public event Action<Vector2>? OnPointerUp;

    public event Action<DragInfo>? OnDragStart;

    public event Action<DragInfo>? OnDrag;

    public event Action<DragInfo>? OnDragEnd;

    public Vector2 PointerPosition => engine.Input.PointerPosition;

    public void Initialize()
    {
        input = new InputActions(engine.Input);
        // Handlers are bound before the actions are enabled, so the first input already finds
        // them.
        BindInputActionsEvents();
        Enable();
    }

    void BindInputActionsEvents()
    {
        var gameplay = input.Gameplay;
        gameplay.Tap.Performed += _ => OnTap?.Invoke(PointerPosition);
        gameplay.Hold.Performed += _ => OnPointerDown?.Invoke(PointerPosition);
        gameplay.Hold.Canceled += _ => OnPointerUp?.Invoke(PointerPosition);
        gameplay.PointerMove.Performed += c => OnPointerMove?.Invoke(c.ReadValue<Vector2>());
        // Handlers run in the order they were added, so listeners get the pointer event before the
        // matching drag event: down before drag start, move before drag, up before drag end.
        gameplay.Hold.Performed += _ => StartDrag(PointerPosition);
        gameplay.Hold.Canceled += _ => EndDrag(PointerPosition);
        gameplay.PointerMove.Performed += c => TryRegisterDrag(c.ReadValue<Vector2>());
    }

    public void Enable() => input.Enable();

    public void Disable() => input.Disable();

    void StartDrag(Vector2 position)
    {
        drag = DragInfo.CreateInitialDrag(position);
        OnDragStart?.Invoke(drag);
        // Set after the event, so a move arriving while OnDragStart handlers still run does not
        // extend the drag.
        isHolding = true;
    }

    void TryRegisterDrag(Vector2 position)
    {
        if (!isHolding || drag is null)
            return;
        drag = DragInfo.UpdateDrag(drag, position);
        OnDrag?.Invoke(drag);
    }

    void EndDrag(Vector2 position)
    {
        isHolding = false;
        if (drag is null)
            return;
        // The release position goes into the final info, so the end point counts even when no move
        // reported it.
        OnDragEnd?.Invoke(DragInfo.UpdateDrag(drag, position));
        drag = null;
    }
}
