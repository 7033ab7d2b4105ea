using System.Numerics;

namespace Merrowin.Platform.Cameras;

/// <summary>
/// How a camera shakes: the largest offsets along its own axes (units) and about them (degrees: pitch, yaw,
/// roll), and how fast the shake wanders (cycles a second). A camera's gains scale both.
/// </summary>
public sealed record NoiseProfile
{
    public Vector3 PositionAmplitude { get; init; }

    public Vector3 RotationAmplitude { get; init; }

    public float Frequency { get; init; } = 1;

    /// <summary>A slow sway, as of a held camera.</summary>
    public static NoiseProfile Handheld { get; } = new()
    {
        PositionAmplitude = new Vector3(0.02f, 0.02f, 0),
        RotationAmplitude = new Vector3(0.4f, 0.5f, 0.2f),
        Frequency = 0.4f,
    };

    /// <summary>A quick rattle, for hits and blasts.</summary>
    public static NoiseProfile Shake { get; } = new()
    {
        PositionAmplitude = new Vector3(0.08f, 0.08f, 0.03f),
        RotationAmplitude = new Vector3(1.2f, 1.2f, 0.8f),
        Frequency = 9,
    };
}
