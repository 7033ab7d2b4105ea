using System.Numerics;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Flow;

/// <summary>Finds the placed area's view and spawns its hero at the spawn point.</summary>
public sealed class PrepareLevelViewCommand : Command
{
    [Inject]
    public ILevelViewProvider LevelViewProvider { get; set; } = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject]
    public TavrinConfig TavrinConfig { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            LevelViewProvider.FindLevelView();
            var view = LevelViewProvider.Level;
            view.Player = view.PlayerSpawnPoint.Spawn();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    /// <summary>
    /// Sets a weapon cage in the area for a level that the weapon progression names, and makes the stop nearest
    /// to it wait for it. The level flow does not take this step: the progression forces its weapon instead.
    /// </summary>
    public void SpawnRewardCage()
    {
        var number = LevelProvider.CurrentLevelNumber;
        if (TavrinConfig.WeaponProgression.FirstOrDefault(w => w.Level == number)?.WeaponId is not { Length: > 0 } weaponId)
            return;
        var view = LevelViewProvider.Level;
        var cage = view.CageSpawner.SpawnCage(weaponId);
        var nearest = view.LevelPoints.MinBy(p => Vector3.DistanceSquared(p.MovePoint.Position, cage.Transform.Position));
        if (nearest is not null)
            view.CageSpawner.AddAsObjective(nearest);
    }
}
