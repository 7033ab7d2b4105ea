using System.Numerics;
using Merrowin.Platform.Time;

namespace Merrowin.Platform.Input;

/// <summary>
/// The engine's input: pointer and key events posted by the host queue up and are handed out in order at the input
/// point of the next frame, so a press and a release that arrive between two frames are both seen. Listeners with
/// lower orders hear each event first; the canvas listens before the input actions, and neither can stop the other.
/// </summary>
public sealed class InputSystem
{
    readonly Queue<PointerEvent> pointerQueue = new();
    readonly Queue<KeyEvent> keyQueue = new();
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressedThisFrame = [];
    readonly List<(int Order, Action<PointerEvent> Listener)> pointerListeners = [];
    readonly List<string> typed = [];
    readonly GameTime time;
    // The listeners as called: a listener may add or remove listeners while being called.
    Action<PointerEvent>[] calledListeners = [];

    internal InputSystem(Engine engine)
    {
        time = engine.Time;
        engine.AddSystem(EngineStage.Input, Process, order: -1000);
    }

    /// <summary>The last position of the pointer that was used last, in game-screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public PointerDevice CurrentDevice { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The text typed since the last frame, for input fields.</summary>
    public string TypedText { get; private set; } = "";

    public event Action<KeyEvent>? KeyChanged;

    /// <summary>Queues a pointer event for the next frame, stamped with the engine's unscaled time.</summary>
    public void Post(PointerEvent e) => pointerQueue.Enqueue(e with { Time = time.UnscaledTime });

    public void Post(KeyEvent e) => keyQueue.Enqueue(e);

    public void PostText(string text) => typed.Add(text);

    public void AddPointerListener(Action<PointerEvent> listener, int order = 0)
    {
        pointerListeners.Add((order, listener));
        pointerListeners.Sort((a, b) => a.Order.CompareTo(b.Order));
        calledListeners = [.. pointerListeners.Select(l => l.Listener)];
    }

    public void RemovePointerListener(Action<PointerEvent> listener)
    {
        if (pointerListeners.RemoveAll(l => l.Listener == listener) > 0)
            calledListeners = [.. pointerListeners.Select(l => l.Listener)];
    }

    public bool IsKeyHeld(Key key) => held.Contains(key);

    /// <summary>Whether the key went down since the last frame.</summary>
    public bool WasKeyPressed(Key key) => pressedThisFrame.Contains(key);

    /// <summary>Whether a mouse button went down since the last frame.</summary>
    public bool WasMousePressed { get; private set; }

    void Process()
    {
        pressedThisFrame.Clear();
        WasMousePressed = false;
        TypedText = typed.Count == 0 ? "" : string.Concat(typed);
        typed.Clear();
        while (keyQueue.TryDequeue(out var key))
        {
            if (key.Down && held.Add(key.Key))
                pressedThisFrame.Add(key.Key);
            else if (!key.Down)
                held.Remove(key.Key);
            KeyChanged?.Invoke(key);
        }
        while (pointerQueue.TryDequeue(out var e))
        {
            PointerPosition = e.Position;
            CurrentDevice = e.Device;
            WasMousePressed |= e.Phase == PointerPhase.Down && e.Device == PointerDevice.Mouse;
            IsPointerDown = e.Phase switch
            {
                PointerPhase.Down => true,
                PointerPhase.Up or PointerPhase.Cancel => false,
                _ => IsPointerDown,
            };
            foreach (var listener in calledListeners)
                listener(e);
        }
    }
}
