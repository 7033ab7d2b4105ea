using Merrowin.Platform.Resources;

namespace Merrowin.Platform.Services;

/// <summary>A vibrating phone's waveform, kept as a data asset.</summary>
public sealed class HapticWaveformAsset : SettingsAsset
{
    internal HapticWaveform waveform = new([], []);

    public HapticWaveform Waveform => waveform;
}

/// <summary>A game pad's rumble waveform, kept as a data asset.</summary>
public sealed class RumbleWaveformAsset : SettingsAsset
{
    internal RumbleWaveform waveform = new([], [], []);

    public RumbleWaveform Waveform => waveform;
}
