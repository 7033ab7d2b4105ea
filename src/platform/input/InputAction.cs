/*
 * Turns pointer events into action phases and tells listeners about them. An event enters through
 * Feed, which offers it to each matching binding; position bindings perform directly, while the
 * others track a press in the binding's PressedAt. Changes reported to listeners go through Raise,
 * which stores phase and time before calling handlers, so ReadValue on the action agrees with the
 * context they receive. Nothing is fed until Enable is called, and Disable clears presses still
 * held.
 */
using System.Numerics;

namespace Merrowin.Platform.Input;

public enum InputActionType
{
    Value,
    Button,
    PassThrough,
}

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}

/// <summary>What an action's listeners are told: the action, its phase, its value and the time.</summary>
public readonly record struct InputCallbackContext(InputAction Action, InputActionPhase Phase, Vector2 Value, double Time)
{
    /// <summary>
    /// The value is a Vector2, so that type works for any action. Asking a button for float gives 1
    /// while started or performed and 0 otherwise; other combinations throw.
    /// </summary>
    public T ReadValue<T>() where T : struct =>
        Value is T v ? v : Action.Type == InputActionType.Button && typeof(T) == typeof(float)
            ? (T)(object)(Phase == InputActionPhase.Performed || Phase == InputActionPhase.Started ? 1f : 0f)
            : throw new InvalidOperationException($"Action '{Action.Name}' gives no {typeof(T).Name}");
}

/// <summary>
/// An input action: its bindings turn pointer events into started, performed and cancelled phases. A value action
/// is performed on every change of its value. A button is performed on press and cancelled on release; with the
/// tap interaction it starts on press and is performed on a release within <see cref="TapTime"/>, else cancelled.
/// Disabling an action in progress cancels it, and a release that belongs to no press is ignored.
/// </summary>
public sealed class InputAction
{
    /// <summary>
    /// Inclusive limit, in the same unit as the pointer event times.
    /// </summary>
    public const double TapTime = 0.2;

    readonly List<InputBinding> bindings = [];

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    public string ExpectedControlType { get; }

    public bool InitialStateCheck { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public event Action<InputCallbackContext>? Started;

    public event Action<InputCallbackContext>? Performed;

    public event Action<InputCallbackContext>? Canceled;

    /// <summary>
    /// Survives release and disabling, so reading a Vector2 later still gives the last position
    /// taken.
    /// </summary>
    Vector2 value;
    double lastTime;

    public T ReadValue<T>() where T : struct => new InputCallbackContext(this, Phase, value, lastTime).ReadValue<T>();

    public void Enable()
    {
        if (Enabled)
            return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        Map.Listen();
    }

    public void Disable()
    {
        if (!Enabled)
            return;
        // The type test covers both phases, so disabling a Value action raises no Canceled.
        var inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed && Type != InputActionType.Value;
        // Forgetting the presses means that a release arriving after the action is enabled again
        // finds no press and is ignored.
        foreach (var binding in bindings)
            binding.PressedAt = null;
        // Cleared before raising, so a Canceled handler that calls Disable again returns at once
        // instead of raising a second time.
        Enabled = false;
        // No pointer event is at hand here, so listeners get the time of the last raised phase.
        if (inProgress)
            Raise(InputActionPhase.Canceled, lastTime);
        // Must follow Raise, which leaves the phase at Canceled.
        Phase = InputActionPhase.Disabled;
    }

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    internal void Feed(PointerEvent e)
    {
        foreach (var binding in bindings)
        {
            // Checked for each binding because a handler run by an earlier one may have disabled
            // the action.
            if (!Enabled)
                return;
            if (binding.Matches(e) && binding.InGroup(Map.Asset.BindingMask))
                Feed(binding, e);
        }
    }

    void Feed(InputBinding binding, PointerEvent e)
    {
        if (binding.Control == PointerControl.Position)
        {
            // A Move performs even at an unchanged position, while a Down or Up does so only if it
            // changes the position. Cancel never does.
            if (e.Phase == PointerPhase.Cancel || (e.Position == value && e.Phase != PointerPhase.Move))
                return;
            value = e.Position;
            Raise(InputActionPhase.Performed, e.Time);
            Phase = InputActionPhase.Waiting;
            return;
        }
        value = e.Position;
        switch (e.Phase)
        {
            // A second Down while this binding is already pressed is ignored, so the first press
            // time stands.
            case PointerPhase.Down when binding.PressedAt is null:
                binding.PressedAt = e.Time;
                if (binding.Interaction == BindingInteraction.Tap)
                {
                    Raise(InputActionPhase.Started, e.Time);
                }
                else
                {
                    // Both phases are raised at once and the phase then stays Performed while
                    // held, which is why a button reads 1 until release.
                    Raise(InputActionPhase.Started, e.Time);
                    Raise(InputActionPhase.Performed, e.Time);
                }
                break;
            case PointerPhase.Up or PointerPhase.Cancel when binding.PressedAt is { } pressedAt:
                binding.PressedAt = null;
                // For a tap pressed at 1.0, a release at 1.15 performs and one at 1.3 cancels. A
                // pointer Cancel, or any release without the tap interaction, ends in Canceled.
                var tapped = binding.Interaction == BindingInteraction.Tap && e.Phase == PointerPhase.Up && e.Time - pressedAt <= TapTime;
                Raise(tapped ? InputActionPhase.Performed : InputActionPhase.Canceled, e.Time);
                // Without this a completed tap would stay Performed and the button would go on
                // reading 1 after release.
                Phase = InputActionPhase.Waiting;
                break;
        }
    }

    void Raise(InputActionPhase phase, double time)
    {
        Phase = phase;
        lastTime = time;
        var context = new InputCallbackContext(this, phase, value, time);
        // Callers pass only Started, Performed or Canceled, so the default arm stands for
        // Canceled.
        var handlers = phase switch
        {
            InputActionPhase.Started => Started,
            InputActionPhase.Performed => Performed,
            _ => Canceled,
        };
        handlers?.Invoke(context);
    }

    public override string ToString() => $"{Map.Name}/{Name}";
}
