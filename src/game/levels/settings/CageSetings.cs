using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The template of the cage that holds a weapon to be won.</summary>
public sealed class CageSetings : SettingsAsset, ICageProvider
{
    internal Template<Cage> cagePrefab = null!;

    [Inject]
    public CageFactory CageFactory { get; set; } = null!;

    public Cage GetCage(string weaponId)
    {
        var cage = CageFactory.Create(cagePrefab);
        cage.Initialize(weaponId);
        return cage;
    }
}
