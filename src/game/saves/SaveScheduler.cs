using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Worker;

namespace Merrowin.Saves;

/// <summary>
/// Turns the save requests of a frame into one save, after the frame. Quitting writes a save that was asked for
/// and not yet made, waits for the saves in flight, and, when the last of them could not be written, tries once
/// more with what the game holds then.
/// </summary>
public sealed class SaveScheduler : ISaveScheduler, ILateTickable, IDisposable
{
    bool frameSaveRequested;

    [Inject]
    public ISaveContext SaveContext { get; set; } = null!;

    [Inject]
    public ISaveWorker SaveWorker { get; set; } = null!;

    [Inject]
    public ISaver Saver { get; set; } = null!;

    public void ScheduleSave() => frameSaveRequested = true;

    public void LateTick() => CheckForSave();

    public void CheckForSave()
    {
        if (!frameSaveRequested)
            return;
        frameSaveRequested = false;
        if (SaveContext.IsBlocked)
        {
            Log.Warning("Save was not performed - " + string.Join(",", SaveContext.SaveBlockers));
            return;
        }
        SaveWorker.Write(Saver.CreateSave());
    }

    public void Dispose()
    {
        try
        {
            CheckForSave();
        }
        finally
        {
            SaveWorker.Flush();
        }
        if (!SaveWorker.IsBehind || SaveContext.IsBlocked)
            return;
        SaveWorker.Write(Saver.CreateSave());
        SaveWorker.Flush();
    }
}
