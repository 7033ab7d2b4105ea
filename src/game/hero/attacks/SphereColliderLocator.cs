using Merrowin.Platform.Physics;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds what stands within a radius of it at the moment it is asked: a blast, or a ricochet's search.</summary>
public sealed class SphereColliderLocator : ColliderLocator
{
    internal float radius = 3;
    internal LayerMask mask = LayerMask.Everything;
    readonly List<Collider> colliders = [];

    protected override IEnumerable<Collider> GetColliders()
    {
        PhysicsWorld.For(Engine).OverlapSphere(Transform.Position, radius, mask, colliders);
        return colliders;
    }
}
