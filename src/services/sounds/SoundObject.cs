using Merrowin.Platform.Audio;
using Merrowin.Platform.Scenes;

namespace Merrowin.Sounds;

/// <summary>One one-shot sound on an object of its own, which removes itself when the sound is over.</summary>
public sealed class SoundObject : Component
{
    AudioSource? source;
    float time;

    public void Play(AudioClip clip, float volume, float delay, float pitch, float duration)
    {
        source = Get<AudioSource>() ?? Object.Add(new AudioSource());
        time = duration < 0 || duration > clip.Length ? clip.Length : duration;
        // The delay counts as part of the time, from now.
        time += delay;
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Group = "sound";
        source.PlayDelayed(delay);
    }

    protected override void OnFrame()
    {
        if (source is null || !source.IsPlaying || time <= 0)
            Object.Destroy();
        time -= Time.DeltaTime;
    }
}
