namespace Merrowin.Platform.Services;

/// <summary>
/// A haptic pattern in the three forms devices take: a pattern text for phones that read one, a waveform of
/// durations and amplitudes for phones that vibrate, and a rumble waveform for game pads. A repeat of -1 plays once.
/// </summary>
public sealed record HapticPattern(string PatternText, HapticWaveform Waveform, int WaveformRepeat, RumbleWaveform Rumble, int RumbleRepeat);

/// <summary>Segment durations in milliseconds and the amplitude (0 to 255) of each.</summary>
public sealed record HapticWaveform(long[] Pattern, int[] Amplitudes);

/// <summary>Segment durations in milliseconds and each motor's amplitude (0 to 1) in each.</summary>
public sealed record RumbleWaveform(long[] Pattern, float[] LowFrequencyAmplitudes, float[] HighFrequencyAmplitudes);
