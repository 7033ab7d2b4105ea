using Merrowin.Platform.Physics;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds what stands within a radius of it at the moment it is asked: a blast, or a ricochet's search.</summary>
public sealed class SphereColliderLocator : ColliderLocator
{
    internal float radius = 3;
    internal LayerMask mask = LayerMask.Everything;
    readonly List<Collider> colliders = [];

    /// <summary>A pooled arrow waits disabled, and what it found last would keep a finished level's enemies alive.</summary>
    protected override void OnDisabled() => colliders.Clear();

    protected override IEnumerable<Collider> GetColliders()
    {
        PhysicsWorld.For(Engine).OverlapSphere(Transform.Position, radius, mask, colliders);
        return colliders;
    }
}
