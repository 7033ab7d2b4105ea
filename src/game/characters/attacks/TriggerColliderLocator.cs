using Merrowin.Platform.Physics;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds what stands in a trigger volume, in order of entry; it starts clean each time it is shown.</summary>
public sealed class TriggerColliderLocator : ColliderLocator
{
    internal TriggerSource source = null!;
    readonly List<Collider> enteredColliders = [];

    protected override void OnStart()
    {
        source.OnEnter += Entered;
        source.OnExit += Exited;
    }

    protected override void OnDestroyed()
    {
        source.OnEnter -= Entered;
        source.OnExit -= Exited;
    }

    protected override void OnDisabled() => enteredColliders.Clear();

    protected override IReadOnlyList<Collider> GetColliders() => enteredColliders;

    void Entered(Collider collider)
    {
        if (collider.AttachedRigidbody is not null)
            enteredColliders.Add(collider);
    }

    void Exited(Collider collider) => enteredColliders.Remove(collider);
}
