using System.Numerics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks.Types;

/// <summary>One blow, made once and applied to every target found: each target is asked before it is hit.</summary>
public abstract class Attack
{
    public void Apply(IHittable hittable, Vector3 point, Vector3 direction)
    {
        var hit = CreateHit(point, direction);
        if (hittable.CanTakeHit(hit))
            hittable.TakeHit(hit);
    }

    protected abstract Hit CreateHit(Vector3 point, Vector3 direction);
}
