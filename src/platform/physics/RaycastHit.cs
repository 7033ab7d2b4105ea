using System.Numerics;

namespace Merrowin.Platform.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigidbody the collider is attached to; none for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Scenes.Transform Transform => Collider.Transform;
}
