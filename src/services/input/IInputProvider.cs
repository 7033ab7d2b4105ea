using System.Numerics;

namespace Vorlyn.Input;

/// <summary>The game's pointer: press, move, release and tap with a screen position, and the drag they make.</summary>
public interface IInputProvider
{
    event Action<Vector2>? OnTap;

    event Action<Vector2>? OnPointerDown;

    event Action<Vector2>? OnPointerMove;

    event Action<Vector2>? OnPointerUp;

    event Action<DragInfo>? OnDragStart;

    event Action<DragInfo>? OnDrag;

    event Action<DragInfo>? OnDragEnd;

    Vector2 PointerPosition { get; }

    void Enable();

    void Disable();
}
