/*
 * Plays a held haptic on each click, by default at intensity 0.5 and sharpness 0.5.
 */
namespace Merrowin.Sounds;

public sealed class ContinuousVibrationButton : TapVibrationButton
{
    internal ContinuousVibration vibrationSetup = new(0.5f, 0.5f, 0.2f);

    protected override void Vibrate() => GameSounds.Haptic(vibrationSetup);
}
