using System.Diagnostics;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Injection;
using Merrowin.Sounds;
using Tavrin.Audio;
using Vorlyn.Tavrin.Content.Hosting;
using static SDL.SDL3;

namespace Tavrin.Tests.Audio;

/// <summary>
/// The booted game's mix through the real device path, into a file by SDL's disk driver. The disk device takes
/// samples at the pace of a real one, so each run lasts a little real time, paced as the desktop host paces frames.
/// </summary>
[Collection("Offscreen GL")]
public sealed class AudioDeviceTests
{
    const float Seconds = 0.8f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mix_holds_the_theme_with_music_on_and_silence_with_it_off(bool music)
    {
        // The device takes the mix in real time: a frame that comes later than the device's lead (the machine busy
        // elsewhere) leaves it a gap that the mix never had. Such a recording says nothing of the mix: it is made again.
        var (samples, stall) = Record(music);
        for (var again = 1; music && again < Recordings && stall > AudioDevice.AheadSeconds; again++)
            (samples, stall) = Record(music);

        // The first 100 ms are the device filling up; after that the theme runs on without a gap.
        var settled = samples.AsSpan(AudioSystem.SampleRate / 10 * 2);
        var rms = MathF.Sqrt(settled.ToArray().Average(s => s * s));
        var peak = settled.ToArray().Max(MathF.Abs);
        Assert.True(settled.Length >= AudioSystem.SampleRate, $"only {settled.Length / 2} frames were written");
        if (music)
        {
            Assert.True(stall <= AudioDevice.AheadSeconds, $"in {Recordings} recordings a frame came {stall * 1000:F0} ms after the one before");
            Assert.InRange(rms, 0.02f, 0.5f);
            Assert.True(peak < 1, $"peak {peak}");
            Assert.True(LongestQuietRun(settled) < AudioSystem.SampleRate / 20, "the theme has a gap");
        }
        else
        {
            Assert.True(peak < 1e-4f, $"peak {peak} with music off");
        }
    }

    const int Recordings = 4;

    /// <summary>The device's output, and the longest time between two frames, in seconds.</summary>
    static (float[] Samples, double Stall) Record(bool music)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tavrin-mix-{Environment.ProcessId}-{music}.raw");
        using var host = new HeadlessHost();
        var stall = 0.0;
        Assert.True(host.RunUntil(() => host.Engine.Find<SoundsView>() is not null));
        // The game's sound facade has applied the first-run switches; the player turns music on or off.
        SceneContext.ApplicationContainer(host.Engine)!.Resolve<ISounds>().MusicEnabled = music;
        host.Step(10);

        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        using (var device = AudioDevice.Open(host.Engine.Audio) ?? throw new InvalidOperationException("the disk driver did not open"))
        {
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            while (clock.Elapsed.TotalSeconds < Seconds)
            {
                var now = clock.Elapsed.TotalSeconds;
                host.Engine.Step((float)(now - last));
                stall = Math.Max(stall, now - last);
                last = now;
                device.Pump();
                SDL_Delay(8);
            }
        }
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return (samples, stall);
    }

    static int LongestQuietRun(ReadOnlySpan<float> stereo)
    {
        int longest = 0, run = 0;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            run = MathF.Abs(stereo[i]) < 1e-5f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
