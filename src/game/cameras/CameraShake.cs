using Merrowin.Platform.Resources;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>A shake: its noise, the time to ramp it in and out, and the rest before the camera may shake again.</summary>
public sealed class CameraShake : SettingsAsset
{
    public CameraShakeType type;
    public CameraNoise? noise;
    public float transitionTime = 0.3f;
    public float duration = 0.5f;
}
