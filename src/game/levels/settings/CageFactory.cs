using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Settings;

/// <summary>Makes a cage from its template through the container, so that its reward is injected.</summary>
public sealed class CageFactory : PlaceholderFactory<Template<Cage>, Cage>
{
}
