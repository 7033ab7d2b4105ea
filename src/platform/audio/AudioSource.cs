using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Audio;

/// <summary>
/// Plays a clip through a group of the engine's mixer, with a volume, a pitch (which also changes the speed), a
/// delay and looping. A source that plays on start begins when its object starts; disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    internal AudioClip? clip;
    internal float volume = 1;
    internal float pitch = 1;
    internal bool loop;
    internal bool playOnStart;
    internal string group = "sound";

    public bool PlayOnStart
    {
        get => playOnStart;
        set => playOnStart = value;
    }

    public AudioClip? Clip
    {
        get => clip;
        set => clip = value;
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, -3, 3);
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>The mixer group the source plays through.</summary>
    public string Group
    {
        get => group;
        set => group = value;
    }

    public bool IsPlaying => Voice is { Stopping: false };

    internal AudioVoice? Voice { get; set; }

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (clip is null)
            return;
        Engine.Audio.Start(this, Math.Max(0, seconds));
    }

    public void Stop()
    {
        if (Voice is { } voice && Object.Scene is { } scene)
            scene.Engine.Audio.Stop(voice);
    }

    protected internal override void OnStart()
    {
        if (playOnStart)
            Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();
}
