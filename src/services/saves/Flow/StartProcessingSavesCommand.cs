/*
 * Execute awaits the remote read, then the local one, through the same pipeline, and lets the
 * conflict solver choose between the two wrapped models. SetSave completes the task that
 * WaitAndApplySaveCommand awaits. If an earlier step throws, this command leaves that task
 * pending.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Saves.Conflicts;
using Merrowin.Saves.Data;

namespace Merrowin.Saves.Flow;

/// <summary>Start-up: reads both copies of the save and hands the chosen one, or a fresh game, to the holder.</summary>
public sealed class StartProcessingSavesCommand : Command
{
    [Inject(Id = SaveOrigin.Remote)]
    public ISaveIoWorker RemoteWorker { get; set; } = null!;

    [Inject(Id = SaveOrigin.Local)]
    public ISaveIoWorker LocalWorker { get; set; } = null!;

    [Inject]
    public IAutoConflictSolver AutoConflictSolver { get; set; } = null!;

    [Inject]
    public SavePipeline SavePipeline { get; set; } = null!;

    [Inject]
    public SaveHolder SaveHolder { get; set; } = null!;

    public override async Task Execute()
    {
        var remote = new RemoteSaveData(await SavePipeline.GetSaveModelAsync(RemoteWorker, null));
        var local = new LocalSaveData(await SavePipeline.GetSaveModelAsync(LocalWorker, null));
        var result = AutoConflictSolver.Solve(local, remote);
        // `&&` binds tighter than `||`: a forced choice is fresh only when its save is empty,
        // while a null result is fresh under every status, which makes the `!` below hold.
        var fresh = result.Status is ConflictSolveStatus.BothCorrupted or ConflictSolveStatus.BothEmpty
            || result.Status == ConflictSolveStatus.Forced && result.Result is { IsEmpty: true }
            || result.Result is null;
        SaveHolder.SetSave(fresh ? new InitialSaveData() : result.Result!);
    }
}
