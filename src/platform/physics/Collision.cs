using System.Numerics;

namespace Merrowin.Platform.Physics;

/// <summary>
/// One contact between two colliders, as seen from the receiving side. The physics world reuses one record for
/// every callback: read it inside the callback and keep what you need, not the record.
/// </summary>
public sealed class Collision(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
{
    /// <summary>The other collider.</summary>
    public Collider Other { get; internal set; } = other;

    /// <summary>The other body's velocity relative to this one at the contact, as it was before the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; } = relativeVelocity;

    public Vector3 Point { get; internal set; } = point;

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector3 Normal { get; internal set; } = normal;
}
