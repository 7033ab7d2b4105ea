using System.Numerics;

namespace Merrowin.Platform.Physics;

/// <summary>One contact between two colliders, as seen from the receiving side.</summary>
public sealed class Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
{
    /// <summary>The other collider.</summary>
    public Collider Other { get; } = other;

    /// <summary>The other body's velocity relative to this one at the contact.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    public Vector3 Point { get; } = point;

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector3 Normal { get; } = normal;
}
