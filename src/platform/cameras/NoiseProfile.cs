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

    /// <summary>A quick rattle, for hits and blasts.</summary>
    public static NoiseProfile Shake { get; } = new()
    {
        PositionAmplitude = new Vector3(0.08f, 0.08f, 0.03f),
        RotationAmplitude = new Vector3(1.2f, 1.2f, 0.8f),
        Frequency = 9,
    };
}
