namespace Merrowin.Platform.Services;

/// <summary>The device's haptic output: a preset impact, a short tap, a held buzz, or a recorded pattern.</summary>
public interface IHaptics
{
    /// <summary>One of the platform's preset impacts, by its stored number.</summary>
    void Preset(int preset);

    /// <summary>A single tap; intensity and sharpness run from 0 to 1.</summary>
    void Transient(float intensity, float sharpness);

    /// <summary>A held vibration; a device that cannot hold one plays <paramref name="fallbackPreset"/> instead.</summary>
    void Continuous(float intensity, float sharpness, float seconds, int fallbackPreset);

    /// <summary>A recorded pattern in each device family's own form; a device that cannot play one plays <paramref name="fallbackPreset"/>.</summary>
    void Pattern(HapticPattern pattern, int fallbackPreset);
}
