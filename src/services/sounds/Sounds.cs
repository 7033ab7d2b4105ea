using Merrowin.Platform.Audio;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Storage;
using Merrowin.Utils;

namespace Merrowin.Sounds;

/// <summary>
/// The music and sound switches, stored for the player and applied as the mixer's "music" and "sound" levels;
/// one-shot sounds and the theme. Muting (around an advertisement) silences both levels and all one-shots without
/// touching the stored switches; mutes nest, and the sound returns at the last unmute.
/// </summary>
public class Sounds : ISounds, IInitializable
{
    const float On = 0;
    const float Off = AudioMixer.SilentDecibels;

    AudioSource source = null!;
    AudioMixer mixer = null!;
    // Until the game applies the stored switches, both levels are on.
    PlayerPrefsStoredValue<bool>? musicEnabled;
    PlayerPrefsStoredValue<bool>? soundsEnabled;
    int mutes;

    [Inject]
    public SoundsView SoundsView { get; set; } = null!;

    [Inject]
    public PreferenceStore Prefs { get; set; } = null!;

    public bool IsMuted => mutes > 0;

    public virtual bool SoundsEnabled
    {
        get => soundsEnabled?.Value ?? true;
        set => (soundsEnabled ?? throw NotApplied()).Value = value;
    }

    public virtual bool MusicEnabled
    {
        get => musicEnabled?.Value ?? true;
        set => (musicEnabled ?? throw NotApplied()).Value = value;
    }

    public virtual void Initialize()
    {
        source = SoundsView.Source;
        mixer = SoundsView.Mixer;
    }

    public virtual void ApplySettings(bool music, bool sound)
    {
        musicEnabled = StoredSwitch.Create(Prefs, "music", on => Level("music", on), music);
        soundsEnabled = StoredSwitch.Create(Prefs, "sound", on => Level("sound", on), sound);
    }

    public virtual void PlayTheme(AudioClip? clip, float volume)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    public virtual void PlaySound(AudioClip? clip, float volume, float pitch, float delay, float duration)
    {
        if (clip is not null && SoundsEnabled && !IsMuted)
            SoundsView.Play(clip, volume, delay, pitch, duration);
    }

    public virtual void Mute()
    {
        mutes++;
        Level("music", false);
        Level("sound", false);
    }

    public virtual void Unmute()
    {
        if (mutes == 0)
            return;
        mutes--;
        Level("music", MusicEnabled);
        Level("sound", SoundsEnabled);
    }

    static InvalidOperationException NotApplied() => new("The sound switches are set once the stored settings are applied");

    void Level(string name, bool on) => mixer.SetFloat(name, on && !IsMuted ? On : Off);
}
