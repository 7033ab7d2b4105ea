namespace Merrowin.Sounds;

/// <summary>Plays its pattern as the advanced button does; kept apart so that a template can tell the two uses apart.</summary>
public sealed class ConfigurableVibrationButton : TapVibrationButton
{
    internal AdvancedVibration? vibrationSetup;

    protected override void Vibrate()
    {
        if (vibrationSetup is not null)
            GameSounds.Haptic(vibrationSetup);
    }
}
