namespace Merrowin.Platform.Audio;

/// <summary>
/// A sound, interleaved when it has two channels. It is made from float samples in [-1, 1] and kept as 16-bit
/// samples, which the ear cannot tell apart and which take half the memory (a long looping theme is megabytes).
/// </summary>
public sealed class AudioClip
{
    const float Scale = short.MaxValue;

    readonly short[] samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioSystem.SampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames");
        Name = name;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * Scale);
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => samples.Length / Channels;

    public float Length => Frames / (float)SampleRate;

    /// <summary>The sample at <paramref name="index"/> of the interleaved samples, in [-1, 1].</summary>
    public float Sample(long index) => samples[index] / Scale;

    public override string ToString() => Name;
}
