using System.Numerics;

namespace Merrowin.Platform.Input;

/// <summary>
/// A pointer driven by code, for headless tests and bots: each call posts events for the next frame. It keeps no
/// time of its own: the input system stamps its events, so a press lasts the engine's frames stepped between its
/// down and its up.
/// </summary>
public sealed class ScriptedPointer(InputSystem input, PointerDevice device = PointerDevice.Touch)
{
    public Vector2 Position { get; private set; }

    public ScriptedPointer Down(Vector2 at) => Post(PointerPhase.Down, at);

    public ScriptedPointer MoveTo(Vector2 to) => Post(PointerPhase.Move, to);

    public ScriptedPointer Up() => Post(PointerPhase.Up, Position);

    public ScriptedPointer Up(Vector2 at) => Post(PointerPhase.Up, at);

    public ScriptedPointer Cancel() => Post(PointerPhase.Cancel, Position);

    /// <summary>A press and release at one point, both before the next frame.</summary>
    public ScriptedPointer Click(Vector2 at) => Down(at).Up(at);

    ScriptedPointer Post(PointerPhase phase, Vector2 at)
    {
        Position = at;
        input.Post(new PointerEvent(phase, at, device));
        return this;
    }
}
