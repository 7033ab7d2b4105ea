using System.Numerics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>A hittable that a locator found, with the point to hit and the direction to push.</summary>
public sealed class LocationResult
{
    public IHittable hittable = null!;
    public Vector3 point;
    public Vector3 direction;
}
