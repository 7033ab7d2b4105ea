using Merrowin.Platform.Audio;
using Merrowin.Platform.Scenes;

namespace Merrowin.Sounds;

/// <summary>The object that carries the theme's source, the engine's mixer and the template of one-shot sounds.</summary>
public sealed class SoundsView : Component
{
    internal Template<SoundObject>? soundPrefab;
    internal AudioSource? audioSource;

    public AudioMixer Mixer => Engine.Audio.Mixer;

    public AudioSource Source => audioSource ??= Require<AudioSource>();

    public void Play(AudioClip clip, float volume, float delay, float pitch, float duration)
    {
        var sound = soundPrefab is null ? Object.AddChild(new SceneObject("Sound")).Add(new SoundObject()) : Engine.Instantiate(soundPrefab, Transform);
        sound.Play(clip, volume, delay, pitch, duration);
    }
}
