/*
 * Plays generated sine tones through an engine's AudioSystem and measures what comes out. The
 * constructor sets HasOutput, so the tests pull sound themselves with Render, and each call moves
 * playback on; the last test clears the flag and lets engine steps do that instead.
 */
using Merrowin.Platform.Audio;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Audio;

public sealed class AudioSystemTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly AudioSystem audio;

    public AudioSystemTests()
    {
        audio = engine.Audio;
        audio.HasOutput = true;
    }

    static AudioClip Tone(float amplitude, float seconds) =>
        new("tone", [.. Enumerable.Range(0, (int)(seconds * AudioSystem.SampleRate)).Select(i => amplitude * MathF.Sin(i * 2 * MathF.PI * 440 / AudioSystem.SampleRate))]);

    /// <summary>
    /// Steps by zero after placing, so the source has been through an engine step while no time has
    /// passed.
    /// </summary>
    AudioSource Source(AudioClip clip, string group, bool loop = false)
    {
        var o = new SceneObject("source");
        var source = o.Add(new AudioSource { clip = clip, group = group, loop = loop });
        engine.Place(o);
        engine.Step(0);
        return source;
    }

    /// <summary>
    /// The buffer holds two floats per frame, so frames and skip are both doubled.
    /// </summary>
    float Peak(int frames, int skip = 0)
    {
        var buffer = new float[frames * 2];
        audio.Render(buffer);
        return buffer.Skip(skip * 2).Max(MathF.Abs);
    }

    /// <summary>
    /// A level of -6.0206 dB is a factor of 0.5, taking the 0.5 tone to 0.25. The last row turns
    /// down the other group, so music keeps its 0.5.
    /// </summary>
    [Theory]
    [InlineData("music", 0, 0.5f)]
    [InlineData("music", -6.0206f, 0.25f)]
    [InlineData("music", -80, 0)]
    [InlineData("sound", -80, 0.5f)]
    public void Mixer_levels_scale_their_group_only(string level, float decibels, float expected)
    {
        Source(Tone(0.5f, 1), "music", loop: true).Play();
        audio.Mixer.SetFloat(level, decibels);

        Assert.Equal(expected, Peak(9600, skip: 4800), 2);
    }

    [Fact]
    public void Delay_and_looping_and_the_end_of_a_clip()
    {
        var once = Source(Tone(0.5f, 0.05f), "sound");
        once.PlayDelayed(0.1f);

        // These 4790 frames fall inside the 0.1 s delay; the next 2400 reach the tone, and 4800
        // more outlast its 0.05 s.
        Assert.Equal(0, Peak(4800 - 10));
        Assert.True(Peak(2400) > 0.45f);
        Assert.False(Source(Tone(0.5f, 0.01f), "sound").IsPlaying);
        Peak(4800);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void A_stop_ramps_down_instead_of_clicking_and_a_loud_sum_never_clips()
    {
        var sources = Enumerable.Range(0, 4).Select(_ => Source(Tone(0.9f, 1), "sound", loop: true)).ToArray();
        foreach (var s in sources)
            s.Play();
        // Four tones of 0.9 could add up to 3.6, yet the peak must stay within 1.
        var loud = Peak(4800);
        foreach (var s in sources.Skip(1))
            s.Stop();
        sources[0].Volume = 0.2f;
        sources[0].Stop();
        var buffer = new float[960];
        audio.Render(buffer);
        // Pairs each sample with the one two places later, which is the same channel in the next
        // frame.
        var biggestStep = buffer.Zip(buffer.Skip(2)).Max(p => MathF.Abs(p.First - p.Second));

        Assert.InRange(loud, 0.9f, 1f);
        Assert.True(biggestStep < 0.2f, $"step {biggestStep}");
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void Without_a_host_the_engine_plays_clips_out_by_itself()
    {
        audio.HasOutput = false;
        var source = Source(Tone(0.5f, 0.1f), "sound");
        source.Play();

        for (var i = 0; i < 10; i++)
            engine.Step(1f / 60);

        Assert.False(source.IsPlaying);
    }
}
