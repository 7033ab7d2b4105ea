using Merrowin.Platform;
using Merrowin.Platform.Audio;

namespace Merrowin.Sounds;

/// <summary>The first-run state of the three switches.</summary>
public sealed record SoundsAvailabilitySettings(bool musicEnabled = true, bool soundEnabled = true, bool vibrationEnabled = true);

/// <summary>One sound with its playing parameters.</summary>
public sealed record Audio(AudioClip? clip, float minPitch = 1, float maxPitch = 1, float volume = 1)
{
    /// <summary>A pitch between the two bounds, both included, from the engine's generator.</summary>
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    public float Pitch => DrawPitch(Engine.Current.Random);
#pragma warning restore RS0030

    /// <summary>A pitch between the two bounds, both included, from <paramref name="random"/>.</summary>
    public float DrawPitch(GameRandom random) => random.Range(minPitch, maxPitch);
}

public sealed record Music(AudioClip? clip, float volume = 0);
