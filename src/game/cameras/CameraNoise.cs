using Merrowin.Platform.Cameras;
using Merrowin.Platform.Resources;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>How hard and how fast a shake makes the camera wander.</summary>
public sealed class CameraNoise : SettingsAsset
{
    public float amplitudeGain;
    public float frequencyGain;
    public NoiseProfile? shakeNoise;
}
