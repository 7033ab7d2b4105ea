/*
 * Checks the stored switch on each Impact call and hands the request to the matching IHaptics
 * method, or drops it when the switch is off. ApplySettings must run before Enabled or any Impact
 * is used, since it creates the stored value they share; GameSounds.Initialize makes that call.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;
using Merrowin.Platform.Storage;
using Merrowin.Utils;

namespace Merrowin.Sounds;

/// <summary>Haptic impacts, passed to the device only while the player's stored switch is on.</summary>
public class Vibrations : IVibrations
{
    PlayerPrefsStoredValue<bool> enabled = null!;

    /// <summary>The device's haptics; a desktop's when nothing else is bound.</summary>
    [Inject(Optional = true)]
    public IHaptics Haptics { get; set; } = new LocalHaptics();

    [Inject]
    public PreferenceStore Prefs { get; set; } = null!;

    public virtual bool Enabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }

    /// <summary>
    /// The argument is only a default: a choice already stored under "vibrations" wins. The change
    /// callback is empty because each Impact reads the switch itself.
    /// </summary>
    public virtual void ApplySettings(bool enabled) => this.enabled = StoredSwitch.Create(Prefs, "vibrations", _ => { }, enabled);

    public virtual void Impact(HapticPreset type)
    {
        if (Enabled)
            Haptics.Preset((int)type);
    }

    public virtual void Impact(float intensity, float sharpness)
    {
        if (Enabled)
            Haptics.Transient(intensity, sharpness);
    }

    public virtual void Impact(float intensity, float sharpness, float duration)
    {
        if (Enabled)
            Haptics.Continuous(intensity, sharpness, duration, (int)HapticPreset.None);
    }

    public virtual void Impact(AdvancedVibration vibration)
    {
        if (!Enabled)
            return;
        // All three parts are read here, so a null one throws, though only while the switch is on.
        var pattern = new HapticPattern(vibration.AHAPFile.Text, vibration.waveFormAsset.Waveform, -1, vibration.rumbleWaveFormAsset.Waveform, -1);
        Haptics.Pattern(pattern, (int)HapticPreset.LightImpact);
    }
}
