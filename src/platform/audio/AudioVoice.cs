namespace Merrowin.Platform.Audio;

/// <summary>A source's playing state inside the mixer.</summary>
sealed class AudioVoice(AudioSource source, AudioClip clip, long delayFrames)
{
    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    public long DelayFrames { get; set; } = delayFrames;

    /// <summary>In frames of the clip; fractional when the pitch is not 1.</summary>
    public double Position { get; set; }

    public float Gain { get; set; }

    public bool Stopping { get; set; }

    public bool Finished { get; set; }
}
