using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;

namespace Vorlyn.Input;

/// <summary>
/// A floating joystick on the drag events: where a finger goes down becomes the centre, the knob follows the finger
/// within <see cref="Size"/>, and each move reports a direction scaled by how far the knob is pulled (0 to 1).
/// </summary>
public sealed class Joystick : IInitializable
{
    bool isDragging;
    bool subscribed;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    public event Action? OnStart;

    public event Action? OnEnd;

    public event Action<Vector2>? OnDrag;

    /// <summary>The radius within which the knob follows the finger, in screen pixels.</summary>
    public float Size { get; set; }

    /// <summary>The dead-zone radius, in screen pixels.</summary>
    public float Threshold { get; set; }

    public Vector2 StartPosition { get; private set; }

    public Vector2 Position { get; private set; }

    public bool IsDragging => isDragging;

    public float Distance => Vector2.Distance(Position, StartPosition);

    public Vector2 Direction
    {
        get
        {
            if (Distance <= Threshold)
                return Vector2.Zero;
            return (Position - StartPosition).NormalizedOrZero();
        }
    }

    public void Initialize() => Enable();

    /// <summary>Follows the drags again; a joystick that already follows them is left as it is.</summary>
    public void Enable()
    {
        if (subscribed)
            return;
        subscribed = true;
        InputProvider.OnDragStart += OnDragStart;
        InputProvider.OnDrag += ProcessDrag;
        InputProvider.OnDragEnd += OnDragEnd;
    }

    public void Disable()
    {
        if (isDragging)
            EndDrag();
        if (!subscribed)
            return;
        subscribed = false;
        InputProvider.OnDragStart -= OnDragStart;
        InputProvider.OnDrag -= ProcessDrag;
        InputProvider.OnDragEnd -= OnDragEnd;
    }

    public void EndDrag()
    {
        isDragging = false;
        OnEnd?.Invoke();
    }

    void OnDragStart(DragInfo drag)
    {
        isDragging = true;
        StartPosition = Position = drag.StartPosition;
        OnStart?.Invoke();
    }

    void ProcessDrag(DragInfo drag)
    {
        var offset = drag.CurrentPosition - StartPosition;
        if (offset.LengthSquared() > Size * Size)
            offset = offset / offset.Length() * Size;
        Position = StartPosition + offset;
        // With no size the knob cannot leave the centre, and the pull is nothing rather than a division by zero.
        OnDrag?.Invoke(Size > 0 ? Direction * Distance / Size : Vector2.Zero);
    }

    void OnDragEnd(DragInfo drag) => EndDrag();
}
