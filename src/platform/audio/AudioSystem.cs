
namespace Merrowin.Platform.Audio;

/// <summary>
/// Mixes the playing sources into stereo float samples that the host pulls with <see cref="Render"/>. Each voice
/// ramps in and out over a few milliseconds so starts and stops do not click, and a soft limiter keeps the sum
/// inside [-1, 1]. Without a host pulling (a headless run) the engine renders each frame's share itself and
/// drops it, so sources still end when their clips do.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 48000;
    const float RampSeconds = 0.004f;
    const float GlideSeconds = 0.015f;
    const float LimiterKnee = 0.8f;

    readonly List<AudioVoice> voices = [];
    float[] scratch = [];
    double headlessDebt;

    internal AudioSystem(Engine engine)
    {
        Engine = engine;
        engine.AddSystem(EngineStage.Late, RenderHeadless, order: 1000);
    }

    public Engine Engine { get; }

    /// <summary>The levels "music" and "sound"; a source of an unknown group plays at full level.</summary>
    public AudioMixer Mixer { get; } = new("music", "sound");

    /// <summary>Set by a host that pulls the mix; until then the engine advances playback itself.</summary>
    public bool HasOutput { get; set; }

    public int PlayingCount => voices.Count(v => !v.Finished);

    /// <summary>Writes the next frames of the mix, interleaved left and right.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        var ramp = 1f / (RampSeconds * SampleRate);
        var glide = 1f - MathF.Exp(-1f / (GlideSeconds * SampleRate));
        foreach (var group in Mixer.Groups)
        {
            // A level changed while nothing played through it is simply there: nothing can click.
            if (!IsSounding(group))
                group.Gain = group.TargetGain;
            group.GlideStart = group.Gain;
        }
        foreach (var voice in voices)
            MixVoice(voice, stereo, frames, ramp, glide);
        foreach (var group in Mixer.Groups)
            group.Gain = Glide(group.GlideStart, group.TargetGain, glide, frames);
        voices.RemoveAll(v =>
        {
            if (v.Finished && v.Source.Voice == v)
                v.Source.Voice = null;
            return v.Finished;
        });
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Limit(stereo[i]);
    }

    bool IsSounding(AudioMixerGroup group)
    {
        foreach (var voice in voices)
        {
            if (voice.Source.group == group.Name && voice.DelayFrames == 0)
                return true;
        }
        return false;
    }

    internal void Start(AudioSource source, float delay)
    {
        if (source.Voice is { } old)
            Stop(old);
        var voice = new AudioVoice(source, source.clip!, (long)(delay * SampleRate));
        source.Voice = voice;
        voices.Add(voice);
    }

    internal void Stop(AudioVoice voice)
    {
        voice.Stopping = true;
        if (voice.Source.Voice == voice)
            voice.Source.Voice = null;
    }

    void MixVoice(AudioVoice voice, Span<float> output, int frames, float ramp, float glide)
    {
        var source = voice.Source;
        var clip = voice.Clip;
        var group = Mixer[source.group];
        var groupGain = group?.GlideStart ?? 1;
        var groupTarget = group?.TargetGain ?? 1;
        var step = source.pitch * clip.SampleRate / (double)SampleRate;
        var channels = clip.Channels;
        for (var i = 0; i < frames; i++)
        {
            groupGain += (groupTarget - groupGain) * glide;
            if (voice.DelayFrames > 0)
            {
                voice.DelayFrames--;
                continue;
            }
            if (voice.Stopping)
            {
                voice.Gain -= ramp;
                if (voice.Gain <= 0)
                {
                    voice.Finished = true;
                    return;
                }
            }
            else if (voice.Gain < 1)
            {
                // A clip that starts at its first sample needs no ramp; one started mid-wave does.
                voice.Gain = voice.Position == 0 && MathF.Abs(clip.Sample(0)) < 1e-3f ? 1 : Math.Min(1, voice.Gain + ramp);
            }
            var frame = (long)voice.Position;
            if (frame >= clip.Frames || frame < 0)
            {
                if (source.loop && clip.Frames > 0)
                {
                    voice.Position = ((voice.Position % clip.Frames) + clip.Frames) % clip.Frames;
                    frame = (long)voice.Position;
                }
                else
                {
                    voice.Finished = true;
                    return;
                }
            }
            var next = frame + 1 < clip.Frames ? frame + 1 : source.loop ? 0 : frame;
            var t = (float)(voice.Position - frame);
            var gain = voice.Gain * source.volume * groupGain;
            if (channels == 1)
            {
                var s = (clip.Sample(frame) + (clip.Sample(next) - clip.Sample(frame)) * t) * gain;
                output[2 * i] += s;
                output[2 * i + 1] += s;
            }
            else
            {
                output[2 * i] += (clip.Sample(2 * frame) + (clip.Sample(2 * next) - clip.Sample(2 * frame)) * t) * gain;
                output[2 * i + 1] += (clip.Sample(2 * frame + 1) + (clip.Sample(2 * next + 1) - clip.Sample(2 * frame + 1)) * t) * gain;
            }
            voice.Position += step;
        }
    }

    void RenderHeadless()
    {
        if (HasOutput)
            return;
        headlessDebt += Engine.Time.UnscaledDeltaTime * SampleRate;
        var frames = (int)headlessDebt;
        headlessDebt -= frames;
        if (frames == 0 || voices.Count == 0)
        {
            foreach (var group in Mixer.Groups)
                group.Gain = group.TargetGain;
            return;
        }
        if (scratch.Length < frames * 2)
            scratch = new float[frames * 2];
        Render(scratch.AsSpan(0, frames * 2));
    }

    /// <summary>
    /// Where a glide stands after some frames. It ends on its target once within -60 dB of it, or a level turned
    /// to silence would only ever approach it.
    /// </summary>
    static float Glide(float from, float to, float rate, int frames)
    {
        var gain = to + (from - to) * MathF.Pow(1 - rate, frames);
        return MathF.Abs(gain - to) < 1e-3f ? to : gain;
    }

    /// <summary>Leaves quiet samples alone and bends louder ones smoothly towards, never past, full scale.</summary>
    static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= LimiterKnee)
            return x;
        var over = (a - LimiterKnee) / (1 - LimiterKnee);
        return MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(over), x);
    }
}
