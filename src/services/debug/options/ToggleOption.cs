using Merrowin.Platform.Storage;

namespace Merrowin.Debug.DebugOptions;

/// <summary>A named debug switch; its owner hears every change.</summary>
public sealed class ToggleOption : IDebugOption
{
    /// <summary>Where the value is remembered.</summary>
    public required PreferenceStore Prefs { get; init; }

    public string Name { get; set; } = "";

    public bool Default { get; set; }

    public bool Value { get; set; }

    public Action<bool>? OnValueChanged { get; set; }

    public void Init()
    {
        UpdateWith(Prefs.HasKey(Name) ? Prefs.GetInt(Name) == 1 : Default);
    }

    public void UpdateWith(bool value)
    {
        Value = value;
        OnValueChanged?.Invoke(value);
        Prefs.SetInt(Name, value ? 1 : 0);
    }
}
