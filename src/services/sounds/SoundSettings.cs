/*
 * Supplies GameSounds with the switch defaults it applies in Initialize and with the feedback for
 * a tap.
 */
using Merrowin.Platform.Resources;

namespace Merrowin.Sounds;

/// <summary>The sound settings asset: the switches' first-run states, the tap sound and the tap haptic.</summary>
public class SoundSettings : SettingsAsset
{
    internal SoundsAvailabilitySettings iosDefaultSettings = new();
    internal SoundsAvailabilitySettings androidDefaultSettings = new();
    internal Music? music;
    /// <summary>
    /// When null, a tap makes no sound unless the control brings its own; the tap haptic is still
    /// requested.
    /// </summary>
    internal Audio? tap;
    internal HapticPreset tapVibro = HapticPreset.LightImpact;

    public SoundsAvailabilitySettings CurrentPlatformDefaultSettings => androidDefaultSettings;

    /// <summary>
    /// The first-run default, not the player's present choice, which is read from
    /// ISounds.MusicEnabled.
    /// </summary>
    public bool MusicEnabled => androidDefaultSettings.musicEnabled;

    public bool SoundsEnabled => androidDefaultSettings.soundEnabled;

    public bool VibrationsEnabled => androidDefaultSettings.vibrationEnabled;

    public SoundsAvailabilitySettings AndroidDefaultSettings => androidDefaultSettings;

    public Audio? Tap => tap;

    public HapticPreset TapVibro => tapVibro;
}
