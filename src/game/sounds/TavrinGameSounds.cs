using Merrowin.Sounds;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Sound;

/// <summary>The game's sounds: the common ones, and the haptics of the bow, a win and a loss.</summary>
public sealed class TavrinGameSounds : GameSounds, IBowFeedback
{
    TavrinSoundSettings settings = null!;

    /// <summary>The sound settings asset is the game's kind; a plain one leaves the bow, win and loss haptics unset.</summary>
    public override void Initialize()
    {
        base.Initialize();
        settings = (SoundSettings as TavrinSoundSettings)!;
    }

    public void Bow() => Haptic(settings.Bow);

    public void Win() => Haptic(settings.Win);

    public void Lose() => Haptic(settings.Lose);
}
