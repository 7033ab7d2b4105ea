using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>The place in an area where a weapon cage is set, and the stop that is made to wait for it.</summary>
public sealed class CageSpawner : Component
{
    [Inject]
    internal ICageProvider cageProvider = null!;
    Cage? cage;

    public Cage? Cage => cage;

    public Cage SpawnCage(string weaponID)
    {
        cage = cageProvider.GetCage(weaponID);
        cage.Transform.SetParent(Transform, keepWorldPlace: false);
        return cage;
    }

    public void AddAsObjective(LevelPoint levelPoint)
    {
        if (cage is not null)
            levelPoint.Objectives.Add(cage);
    }
}
