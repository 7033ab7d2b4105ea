using Merrowin.Platform.Physics;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds what stands within a radius of it at the moment it is asked: a blast, or a ricochet's search.</summary>
public sealed class SphereColliderLocator : ColliderLocator
{
    internal float radius = 3;
    internal LayerMask mask = LayerMask.Everything;
    readonly List<Collider> colliders = [];

    // A pooled blast keeps no hold on what it last found: that may be a level long destroyed.
    protected override void OnDisabled() => colliders.Clear();

    protected override IReadOnlyList<Collider> GetColliders()
    {
        Engine.Physics.OverlapSphere(Transform.Position, radius, mask, colliders);
        return colliders;
    }
}
