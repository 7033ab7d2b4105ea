using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.PrefabLevels;

namespace Vorlyn.LevelBased.Flow;

/// <summary>Puts the prepared level's area in place and reports it ready.</summary>
public sealed class LoadLevelCommand : Command
{
    [Inject]
    public Level Level { get; set; } = null!;

    [Inject]
    public PrefabLevelParent PrefabLevelParent { get; set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            Log.Info($"<color=green>Loading level {Level.LevelNumber} with id: {Level.Config.LevelId}, area: {Level.Config.AreaId} </color>");
            PrefabLevelParent.SetLevel(Level);
            SignalBus.Fire(new LevelReadyToStart { level = Level });
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
