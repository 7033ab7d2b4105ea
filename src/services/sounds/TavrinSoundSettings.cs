using Merrowin.Sounds;

namespace Vorlyn.Tavrin.Sound;

/// <summary>The game's sound settings: the haptics of the bow draw, a win and a loss.</summary>
public sealed class TavrinSoundSettings : SoundSettings
{
    internal HapticPreset bow = HapticPreset.LightImpact;
    internal HapticPreset win = HapticPreset.Success;
    internal HapticPreset lose = HapticPreset.Failure;

    public HapticPreset Bow => bow;

    public HapticPreset Win => win;

    public HapticPreset Lose => lose;
}
