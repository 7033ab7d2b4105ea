using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Finds the hittables in some region.</summary>
public abstract class Locator : Component, ILocator
{
    public abstract IEnumerable<LocationResult> Locate();
}
