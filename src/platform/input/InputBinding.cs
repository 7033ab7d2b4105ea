namespace Merrowin.Platform.Input;

/// <summary>
/// Ties an action to a control path such as "&lt;Pointer&gt;/press" or "&lt;Mouse&gt;/leftButton", with the
/// interaction that decides its phases and the binding groups (control schemes) it belongs to.
/// </summary>
public sealed class InputBinding
{
    internal InputBinding(InputAction action, string path, string interactions, string groups, string id)
    {
        Action = action;
        Path = path;
        Interactions = interactions;
        Groups = groups;
        Id = id;
        var close = path.IndexOf('>');
        if (!path.StartsWith('<') || close < 0 || close + 2 > path.Length || path[close + 1] != '/')
            throw new FormatException($"The binding path '{path}' is not of the form <Device>/control");
        Device = path[1..close] switch
        {
            "Pointer" => null,
            "Mouse" => PointerDevice.Mouse,
            "Touchscreen" => PointerDevice.Touch,
            var other => throw new FormatException($"The binding path '{path}' names the unknown device '{other}'"),
        };
        Control = path[(close + 2)..] switch
        {
            "position" => PointerControl.Position,
            "press" or "leftButton" => PointerControl.Press,
            var other => throw new FormatException($"The binding path '{path}' names the unknown control '{other}'"),
        };
        Interaction = interactions switch
        {
            "" => BindingInteraction.Default,
            "Press" => BindingInteraction.Press,
            "Tap" => BindingInteraction.Tap,
            var other => throw new FormatException($"The binding of '{path}' has the unknown interaction '{other}'"),
        };
    }

    public InputAction Action { get; }

    public string Path { get; }

    public string Interactions { get; }

    public string Groups { get; }

    public string Id { get; }

    /// <summary>The device kind the binding listens to; none for any pointer.</summary>
    internal PointerDevice? Device { get; }

    internal PointerControl Control { get; }

    internal BindingInteraction Interaction { get; }

    /// <summary>When a press on this binding began; none while it is up.</summary>
    internal double? PressedAt { get; set; }

    internal bool Matches(PointerEvent e) => Device is null || Device == e.Device;

    internal bool InGroup(string? mask) => mask is null || Groups.Split(';').Contains(mask);
}

enum PointerControl
{
    Position,
    Press,
}

enum BindingInteraction
{
    Default,
    Press,
    Tap,
}
