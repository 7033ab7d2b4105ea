/*
 * Plays the theme and one-shot sounds under separate switches, whose first-run defaults arrive
 * through ApplySettings.
 */
using Merrowin.Platform.Audio;

namespace Merrowin.Sounds;

public interface ISounds
{
    bool SoundsEnabled { get; set; }

    bool MusicEnabled { get; set; }

    void PlayTheme(AudioClip? clip, float volume);

    /// <summary>
    /// In Sounds, a negative duration, or one beyond the clip's length, plays the whole clip.
    /// </summary>
    void PlaySound(AudioClip? clip, float volume, float pitch, float delay, float duration);

    void Mute();

    void Unmute();

    void ApplySettings(bool music, bool sound);
}
