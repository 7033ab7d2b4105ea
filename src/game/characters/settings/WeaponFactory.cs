using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Settings;

/// <summary>Makes a weapon from its template through the container, so that its components are injected.</summary>
public sealed class WeaponFactory : PlaceholderFactory<Template<Weapon>, Weapon>
{
}
