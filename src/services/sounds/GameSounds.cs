using Merrowin.Platform;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Injection;

namespace Merrowin.Sounds;

/// <summary>
/// The sound and haptic service the game talks to: first-run defaults of the three switches, the tap feedback,
/// configured sounds with a random pitch, and haptics of every kind. Each sound obeys the sound switch and each
/// haptic the vibration switch, in the services below.
/// </summary>
public abstract class GameSounds : IInitializable
{
    [Inject]
    public ISounds Sounds { get; set; } = null!;

    [Inject]
    public IVibrations Vibrations { get; set; } = null!;

    [Inject]
    public SoundSettings SoundSettings { get; set; } = null!;

    [Inject]
    public GameRandom Random { get; set; } = null!;

    /// <summary>Applies the first-run defaults; a switch already stored keeps its state.</summary>
    public virtual void Initialize()
    {
        var defaults = SoundSettings.AndroidDefaultSettings;
        Sounds.ApplySettings(defaults.musicEnabled, defaults.soundEnabled);
        Vibrations.ApplySettings(defaults.vibrationEnabled);
    }

    /// <summary>The tap feedback: the given sound (or the settings' tap) and then the tap haptic.</summary>
    public void Tap(Audio? overrideSound = null)
    {
        if ((overrideSound ?? SoundSettings.Tap) is { } sound)
            Play(sound);
        Haptic(SoundSettings.TapVibro);
    }

    public void Play(Audio sound) => Sounds.PlaySound(sound.clip, sound.volume, sound.DrawPitch(Random), 0, -1);

    public void Play(AudioClip clip) => Sounds.PlaySound(clip, 1, 1, 0, -1);

    public void Play(Music music) => Sounds.PlayTheme(music.clip, music.volume);

    public void Haptic(HapticPreset type) => Vibrations.Impact(type);

    public void Haptic(Vibration vibration)
    {
        if (vibration is ContinuousVibration held)
            Haptic(held);
        else
            Vibrations.Impact(vibration.intensity, vibration.sharpness);
    }

    public void Haptic(ContinuousVibration vibration) => Vibrations.Impact(vibration.intensity, vibration.sharpness, vibration.duration);

    public void Haptic(AdvancedVibration vibration) => Vibrations.Impact(vibration);
}
