using Merrowin.Platform.Storage;

namespace Merrowin.Debug.DebugOptions;

/// <summary>A named debug number within a range; its owner hears every change.</summary>
public sealed class RuntimeOption : IDebugOption
{
    /// <summary>Where the value is remembered.</summary>
    public required PreferenceStore Prefs { get; init; }

    public string Name { get; set; } = "";

    public Action<float>? OnValueChanged { get; set; }

    public float Min { get; set; }

    public float Max { get; set; }

    public float Default { get; set; }

    public float Value { get; set; }

    public void Init()
    {
        UpdateWith(Prefs.HasKey(Name) ? Prefs.GetFloat(Name) : Default);
    }

    /// <summary>
    /// Keeps the value within the range, tells the owner and remembers it under the option's name. Below the
    /// minimum gives the minimum, else above the maximum the maximum; a range given the wrong way round does not throw.
    /// </summary>
    public void UpdateWith(float value)
    {
        Value = value < Min ? Min : value > Max ? Max : value;
        OnValueChanged?.Invoke(Value);
        Prefs.SetFloat(Name, Value);
    }
}
