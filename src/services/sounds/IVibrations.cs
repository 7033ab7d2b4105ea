namespace Merrowin.Sounds;

/// <summary>The game's haptic output and the player's stored switch for it.</summary>
public interface IVibrations
{
    bool Enabled { get; set; }

    void Impact(HapticPreset type);

    void Impact(float intensity, float sharpness);

    void Impact(float intensity, float sharpness, float duration);

    void Impact(AdvancedVibration vibration);

    void ApplySettings(bool enabled);
}
