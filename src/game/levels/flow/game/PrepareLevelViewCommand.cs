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
}
