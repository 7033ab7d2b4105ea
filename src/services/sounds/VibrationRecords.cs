using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Sounds;

/// <summary>A single haptic tap; both values run from 0 to 1.</summary>
public record Vibration(float intensity, float sharpness);

/// <summary>A held vibration of at least a millisecond.</summary>
public sealed record ContinuousVibration(float intensity, float sharpness, float duration) : Vibration(intensity, sharpness);

/// <summary>A recorded haptic pattern in the form of each kind of device; all three parts are needed.</summary>
public sealed record AdvancedVibration(TextAsset AHAPFile, HapticWaveformAsset waveFormAsset, RumbleWaveformAsset rumbleWaveFormAsset);
