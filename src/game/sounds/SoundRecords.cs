using Merrowin.Platform;
using Merrowin.Platform.Audio;

namespace Merrowin.Sounds;

/// <summary>The first-run state of the three switches.</summary>
public sealed record SoundsAvailabilitySettings(bool musicEnabled = true, bool soundEnabled = true, bool vibrationEnabled = true);

/// <summary>One sound with its playing parameters.</summary>
public sealed record Audio(AudioClip? clip, float minPitch = 1, float maxPitch = 1, float volume = 1)
{
    /// <summary>A pitch between the two bounds, both included, from the engine's generator.</summary>
    public float Pitch => DrawPitch(Engine.Current.Random);

    /// <summary>A pitch between the two bounds, both included, from <paramref name="random"/>.</summary>
    public float DrawPitch(GameRandom random) => random.Range(minPitch, maxPitch);
}

public sealed record Music(AudioClip? clip, float volume = 0);
