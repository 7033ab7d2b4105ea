using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>An object that a hit knocks away instead of damaging: it takes every hit as a change of velocity.</summary>
public sealed class Pushable : Component, IHittable
{
    Rigidbody? rb;

    // Never raised: a push is not a hit anybody reacts to.
    public event Action<Hit>? OnHit
    {
        add { }
        remove { }
    }

    protected override void OnStart() => rb = Require<Rigidbody>();

    public bool CanTakeHit(Hit hit) => true;

    public void TakeHit(Hit hit)
    {
        rb ??= Require<Rigidbody>();
        rb.IsKinematic = false;
        rb.AddVelocityChange(hit.speed * hit.direction, hit.hitPoint);
    }
}
