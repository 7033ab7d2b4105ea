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
            // In the next frame, so the collection's pause and the level's building are not paid in one frame.
            NextFrameHelper.Enqueue(ReturnGarbage);
            SignalBus.Fire(new LevelReadyToStart { level = Level });
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    /// <summary>
    /// Building a level leaves large arrays behind (meshes' working copies, the previous level's scenery) that the
    /// collector would otherwise keep until the large-object budget runs out, well into play. A level change is
    /// the one moment a pause goes unseen, so they are collected and the large objects compacted here.
    /// </summary>
    static void ReturnGarbage()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
