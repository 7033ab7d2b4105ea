namespace Merrowin.Platform.Input;

/// <summary>A named set of devices, and the binding group whose bindings belong to it.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<InputControlScheme.Device> Devices)
{
    public sealed record Device(string Path, bool IsOptional);
}
