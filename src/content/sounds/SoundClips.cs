using Merrowin.Platform.Audio;

namespace Vorlyn.Tavrin.Content.Sounds;

/// <summary>The game's sounds, synthesised in code: a soft tap and a gentle looping theme.</summary>
static class SoundClips
{
    const int Rate = AudioSystem.SampleRate;

    /// <summary>A short wooden tick: a falling sine blip with a soft attack, gone in 70 ms.</summary>
    public static AudioClip Tap() => new("Tap", Render(0.07f, (t, _) =>
    {
        var pitch = 900 + 500 * MathF.Exp(-t * 60);
        var envelope = MathF.Min(1, t / 0.002f) * MathF.Exp(-t * 55);
        return 0.45f * envelope * MathF.Sin(2 * MathF.PI * pitch * t);
    }));

    static readonly Lazy<Task<AudioClip>> ThemeClip = new(() => Task.Run(Theme));

    /// <summary>
    /// The theme, synthesised once a process on a pool thread: it takes a few hundred milliseconds, which the start
    /// would otherwise wait for before the home screen, and the clip is only read, so every boot can share it.
    /// </summary>
    public static Task<AudioClip> SharedTheme() => ThemeClip.Value;

    /// <summary>
    /// 16 bars at 120 beats a minute (32 s) over C, A minor, F and G: a plucked pentatonic melody, a round bass
    /// and a light kick and shaker. Every note ends inside the loop and the last bar leads back to the first, so
    /// the loop has no seam.
    /// </summary>
    public static AudioClip Theme()
    {
        const float beat = 0.5f;
        const int bars = 16;
        var samples = new float[(int)(bars * 4 * beat * Rate)];
        int[][] chords = [[48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50]];
        int[] scale = [60, 62, 64, 67, 69, 72, 74, 76];
        int[] phrase = [0, 2, 4, 3, 2, 4, 5, 4, 3, 2, 1, 2, 0, 1, 2, -1];
        var random = new Random(7);
        for (var bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            var start = bar * 4 * beat;
            Note(samples, start, 3.8f * beat, chord[0] - 12, 0.22f, Bass);
            Note(samples, start + 2 * beat, 1.8f * beat, chord[0] - 12 + 7, 0.14f, Bass);
            for (var b = 0; b < 4; b++)
            {
                if (b % 2 == 0)
                    Note(samples, start + b * beat, 0.25f, 0, 0.28f, (t, _) => MathF.Sin(2 * MathF.PI * (50 + 90 * MathF.Exp(-t * 30)) * t) * MathF.Exp(-t * 14));
                Note(samples, start + (b + 0.5f) * beat, 0.08f, 0, 0.05f, (t, _) => (float)(random.NextDouble() * 2 - 1) * MathF.Exp(-t * 60));
                Note(samples, start + b * beat, 0.9f * beat, chord[(b + bar) % 3] + 12, 0.05f, Pluck);
            }
            for (var step = 0; step < 8; step++)
            {
                var degree = phrase[(bar % 4) * 4 + step / 2];
                if (degree < 0 || (step % 2 == 1 && (bar + step) % 3 != 0))
                    continue;
                var note = scale[Math.Clamp(degree + (bar / 4 % 2 == 1 && step % 4 == 2 ? 1 : 0), 0, scale.Length - 1)];
                Note(samples, start + step * beat / 2, step % 2 == 0 ? 0.9f : 0.4f, note, 0.16f, Pluck);
            }
        }
        var peak = samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= 0.7f / peak;
        return new AudioClip("Theme", samples);
    }

    static float Pluck(float t, float frequency) =>
        (MathF.Sin(2 * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4 * MathF.PI * frequency * t) + 0.1f * MathF.Sin(6 * MathF.PI * frequency * t))
        * MathF.Min(1, t / 0.004f) * MathF.Exp(-t * 5);

    static float Bass(float t, float frequency) =>
        (MathF.Sin(2 * MathF.PI * frequency * t) + 0.2f * MathF.Sin(4 * MathF.PI * frequency * t)) * MathF.Min(1, t / 0.01f) * MathF.Exp(-t * 1.5f);

    /// <summary>Adds a note; its last 20 ms fade out so no note ends on a step.</summary>
    static void Note(float[] output, float start, float length, int midi, float volume, Func<float, float, float> voice)
    {
        var frequency = 440 * MathF.Pow(2, (midi - 69) / 12f);
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var fade = (int)(0.02f * Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var tail = Math.Min(1f, (count - i) / (float)fade);
            // Wrapping keeps a note that crosses the loop's end sounding at its start.
            output[(first + i) % output.Length] += volume * tail * voice(t, frequency);
        }
    }

    static float[] Render(float seconds, Func<float, float, float> voice)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = voice(i / (float)Rate, 0);
        return samples;
    }
}
