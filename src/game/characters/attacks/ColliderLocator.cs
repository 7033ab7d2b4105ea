using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Physics;
using Merrowin.Utils.Extensions;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>
/// Finds the hittables on the rigidbodies behind some colliders. Each is hit at its body's position and pushed
/// horizontally away from the locator; a body reached through two colliders is found twice.
/// </summary>
public abstract class ColliderLocator : Locator
{
    readonly List<IHittable> hittables = [];

    public override IEnumerable<LocationResult> Locate()
    {
        var found = new List<LocationResult>();
        Locate(found);
        return found;
    }

    // Asked by an arrow every physics step, and mostly finding nothing: a miss allocates nothing.
    public override void Locate(List<LocationResult> into)
    {
        var colliders = GetColliders();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].AttachedRigidbody is not { } body)
                continue;
            var point = body.Position;
            var away = (point - Transform.Position).WithZeroHeight();
            var direction = away.NormalizedOrZero();
            hittables.Clear();
            body.Object.GetAll(hittables);
            foreach (var hittable in hittables)
                into.Add(new LocationResult { hittable = hittable, point = point, direction = direction });
            hittables.Clear();
        }
    }

    protected abstract IReadOnlyList<Collider> GetColliders();
}
