/*
 * Keeps a switch in the engine's preferences as 1 or 0 under Name, so Name, Default and
 * OnValueChanged must be set before Init, which also notifies the owner.
 */
using Merrowin.Platform;

namespace Merrowin.Debug.DebugOptions;

/// <summary>A named debug switch; its owner hears every change.</summary>
public sealed class ToggleOption : IDebugOption
{
    public string Name { get; set; } = "";

    public bool Default { get; set; }

    public bool Value { get; set; }

    public Action<bool>? OnValueChanged { get; set; }

    public void Init()
    {
        var prefs = Engine.Current.Prefs;
        // A stored number other than 1 reads as off.
        UpdateWith(prefs.HasKey(Name) ? prefs.GetInt(Name) == 1 : Default);
    }

    public void UpdateWith(bool value)
    {
        Value = value;
        OnValueChanged?.Invoke(value);
        Engine.Current.Prefs.SetInt(Name, value ? 1 : 0);
    }
}
