using Merrowin.Platform.Audio;

namespace Merrowin.Platform.Tests.Audio;

/// <summary>A clip keeps its samples in 16 bits: close to what it was given, and a sample past full scale stays at full scale.</summary>
public sealed class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.7071f, -0.7071f)]
    [InlineData(1f, 1f)]
    [InlineData(1.6f, 1f)]
    [InlineData(-3f, -1f)]
    public void A_sample_comes_back_within_a_step_of_16_bits_clamped_to_full_scale(float given, float expected)
    {
        var clip = new AudioClip("one", [0f, given], channels: 2);

        Assert.Equal(expected, clip.Sample(1), 1f / short.MaxValue);
        Assert.Equal(1, clip.Frames);
    }
}
