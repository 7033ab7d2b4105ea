using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds the hittables in some region.</summary>
public abstract class Locator : Component, ILocator
{
    public abstract IEnumerable<LocationResult> Locate();

    /// <summary>Appends what <see cref="Locate()"/> finds, in its order: the resolver's way of asking every physics step.</summary>
    public virtual void Locate(List<LocationResult> into) => into.AddRange(Locate());
}
