using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Services;

/// <summary>A desktop's haptics: there is nothing to shake, so every call is taken and dropped, and the first says so.</summary>
public sealed class LocalHaptics : IHaptics
{
    bool told;

    public void Preset(int preset) => Drop();

    public void Transient(float intensity, float sharpness) => Drop();

    public void Continuous(float intensity, float sharpness, float seconds, int fallbackPreset) => Drop();

    public void Pattern(HapticPattern pattern, int fallbackPreset) => Drop();

    void Drop()
    {
        if (told)
            return;
        told = true;
        Log.Info("Haptics: this device has nothing to vibrate; haptic feedback is off");
    }
}
