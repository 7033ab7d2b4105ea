/*
 * Plays its configured haptic pattern on each click, or nothing while vibrationSetup is null.
 */
namespace Merrowin.Sounds;

public sealed class AdvancedVibrationButton : TapVibrationButton
{
    internal AdvancedVibration? vibrationSetup;

    protected override void Vibrate()
    {
        if (vibrationSetup is not null)
            GameSounds.Haptic(vibrationSetup);
    }
}
