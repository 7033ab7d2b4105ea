/*
 * Ties a command chain to the signal bus: Execute locks and fires PrepareLevel, and the
 * LevelReadyToStart that LoadLevelCommand fires unlocks.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Flow;

/// <summary>Prepares the current level and holds its chain until some level reports ready.</summary>
public sealed class PrepareCurrentLevelCommand : LockableCommand
{
    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public override void Execute()
    {
        Lock();
        // Subscribes before firing, since a report raised during the Fire call would otherwise be
        // missed and leave the chain locked.
        SignalBus.Subscribe<LevelReadyToStart>(OnLevelReady);
        SignalBus.Fire(new PrepareLevel { level = LevelProvider.CurrentLevel });
    }

    void OnLevelReady()
    {
        SignalBus.Unsubscribe<LevelReadyToStart>(OnLevelReady);
        Unlock();
    }
}
