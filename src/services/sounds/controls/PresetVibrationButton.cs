/*
 * Plays one preset haptic on each click, LightImpact unless configured otherwise.
 */
namespace Merrowin.Sounds;

public sealed class PresetVibrationButton : TapVibrationButton
{
    internal HapticPreset vibrationType = HapticPreset.LightImpact;

    protected override void Vibrate() => GameSounds.Haptic(vibrationType);
}
