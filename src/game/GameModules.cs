using Merrowin.Core;
using Vorlyn.Game.Flow;

namespace Vorlyn.Tavrin;

/// <summary>The application's modules in discovery order, which is their install order among equal priorities.</summary>
public static class GameModules
{
    public static readonly Type[] All =
    [
        typeof(CoreInstaller),
        typeof(GameFlowInstaller),
    ];

    public static void Register() => ModuleCatalog.Register(All);
}
