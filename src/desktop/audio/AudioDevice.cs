using Merrowin.Platform.Audio;
using Merrowin.Platform.Logging;
using SDL;
using static SDL.SDL3;

namespace Tavrin.Audio;

/// <summary>
/// Pushes the engine's mix to the default playback device through an SDL audio stream, keeping a little ahead of
/// the device each frame. Without a device the game runs silently and says so once.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>How much mixed sound to keep queued: enough to ride over a slow frame, little enough to feel instant.</summary>
    internal const float AheadSeconds = 0.06f;
    const int BytesPerFrame = 2 * sizeof(float);

    readonly AudioSystem audio;
    readonly SDL_AudioStream* stream;
    float[] buffer = new float[4096];

    AudioDevice(AudioSystem audio, SDL_AudioStream* stream)
    {
        this.audio = audio;
        this.stream = stream;
        audio.HasOutput = true;
    }

    /// <summary>Opens the device, or returns none (and logs once at info) when there is none to open.</summary>
    public static AudioDevice? Open(AudioSystem audio)
    {
        if (!HasSoundServer())
            return Silent("no sound server or sound card");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent(SDL_GetError());
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = AudioSystem.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream is null)
            return Silent(SDL_GetError());
        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Audio: playing through '{SDL_GetCurrentAudioDriver()}' at {AudioSystem.SampleRate} Hz");
        return new AudioDevice(audio, stream);
    }

    /// <summary>Mixes and queues what the device will need before the next frame.</summary>
    public void Pump()
    {
        var queued = SDL_GetAudioStreamQueued(stream);
        if (queued < 0)
            return;
        var frames = (int)(AheadSeconds * AudioSystem.SampleRate) - queued / BytesPerFrame;
        if (frames <= 0)
            return;
        if (buffer.Length < frames * 2)
            buffer = new float[frames * 2];
        var span = buffer.AsSpan(0, frames * 2);
        audio.Render(span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, frames * BytesPerFrame);
    }

    /// <summary>
    /// Whether any sound output could be there; asking the sound libraries on a machine without one fills the
    /// terminal with their complaints.
    /// </summary>
    static bool HasSoundServer()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is { Length: > 0 } || SDL_GetHint(SDL_HINT_AUDIO_DRIVER) is { Length: > 0 })
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Directory.Exists("/dev/snd")
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pipewire-0")) || Directory.Exists(Path.Combine(runtime, "pulse"))));
    }

    public void Dispose()
    {
        audio.HasOutput = false;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    static AudioDevice? Silent(string? reason)
    {
        Log.Info($"Audio: no device ({reason}); the game runs silently");
        return null;
    }
}
