/*
 * Routes pointer events from the input system to a group of actions. Once Listen has subscribed
 * OnPointer, each event goes to the enabled actions in the order they were added, until Detach
 * unsubscribes it. Enable and Disable only forward to the actions, whose own state OnPointer
 * consults.
 */
namespace Merrowin.Platform.Input;

/// <summary>A named group of actions and their bindings, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = [];
    readonly List<InputBinding> bindings = [];
    readonly InputSystem input;
    bool listening;

    internal InputActionMap(InputActionAsset asset, string name, string id, InputSystem input)
    {
        Asset = asset;
        Name = name;
        Id = id;
        this.input = input;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>
    /// True as soon as one action is enabled, so a partly enabled map counts; an empty map gives
    /// false.
    /// </summary>
    public bool Enabled => actions.Any(a => a.Enabled);

    public InputAction? FindAction(string name) => actions.FirstOrDefault(a => a.Name == name);

    /// <summary>
    /// With throwIfNotFound false, a miss returns null despite the non-nullable type, so callers
    /// must check.
    /// </summary>
    public InputAction FindAction(string name, bool throwIfNotFound) =>
        FindAction(name) ?? (throwIfNotFound ? throw new ArgumentException($"No action '{name}' in map '{Name}'") : null!);

    public void Enable()
    {
        foreach (var action in actions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (var action in actions)
            action.Disable();
    }

    internal void AddAction(InputAction action) => actions.Add(action);

    internal void AddBinding(InputBinding binding)
    {
        bindings.Add(binding);
        binding.Action.AddBinding(binding);
    }

    internal void Listen()
    {
        // Without this guard a second call would register OnPointer twice and feed each event
        // twice.
        if (listening)
            return;
        listening = true;
        input.AddPointerListener(OnPointer, order: 100);
    }

    internal void Detach()
    {
        input.RemovePointerListener(OnPointer);
        listening = false;
    }

    void OnPointer(PointerEvent e)
    {
        foreach (var action in actions)
        {
            // Checked at each action's turn, so one disabled by an earlier action's handling
            // misses this same event.
            if (action.Enabled)
                action.Feed(e);
        }
    }
}
