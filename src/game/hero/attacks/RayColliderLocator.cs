using System.Numerics;
using Merrowin.Platform.Physics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>
/// Looks one physics step ahead: before each simulation it casts a ray along its forward, as long as its
/// attacker travels in a step, so an arrow tests exactly the stretch it is about to cover.
/// </summary>
public sealed class RayColliderLocator : ColliderLocator
{
    internal Attacker attacker = null!;
    internal LayerMask mask = LayerMask.Everything;
    readonly List<RaycastHit> lastHits = [];
    readonly List<Collider> colliders = [];
    Reach? reach;

    /// <summary>
    /// What the ray finds from now on. The collider the arrow was fired from inside is passed over; any other counts,
    /// even one the ray starts in, since an enemy may have stepped onto the arrow. Without one, the ray passes over
    /// whatever it starts in. Until it is told, it reaches the layers of its mask.
    /// </summary>
    public void Aim(Reach reach) => this.reach = reach;

    public Reach Reach => reach ?? new Reach(mask);

    /// <summary>
    /// Where the ray of the last step first met something hittable: the spot on its surface that an impact shows
    /// at, rather than the arrow's tip, which may still be up to a step short of it. None when nothing was met.
    /// </summary>
    public Vector3? ImpactPoint
    {
        get
        {
            Vector3? point = null;
            var nearest = float.PositiveInfinity;
            foreach (var hit in lastHits)
            {
                if (hit.Distance < nearest && hit.Rigidbody?.Get<IHittable>() is not null)
                {
                    nearest = hit.Distance;
                    point = hit.Point;
                }
            }
            return point;
        }
    }

    protected override void OnPhysicsStep()
    {
        var length = attacker.Speed * Time.FixedDeltaTime;
        var (layers, firedFrom, spares) = Reach;
        Engine.Physics.RaycastAll(Transform.Position, Transform.Forward, length, layers, lastHits, firedFrom);
        if (spares is null)
            return;
        for (var i = lastHits.Count - 1; i >= 0; i--)
        {
            if (lastHits[i].Rigidbody is { } body && spares(body))
                lastHits.RemoveAt(i);
        }
    }

    protected override void OnDisabled()
    {
        lastHits.Clear();
        colliders.Clear();
        reach = null;
    }

    protected override IReadOnlyList<Collider> GetColliders()
    {
        colliders.Clear();
        foreach (var hit in lastHits)
            colliders.Add(hit.Collider);
        return colliders;
    }
}
