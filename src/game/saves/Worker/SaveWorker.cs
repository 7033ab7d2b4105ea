using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Time;
using Merrowin.Saves.Data;
using Merrowin.Saves.Packers;
using Merrowin.Saves.Parsers;

namespace Merrowin.Saves.Worker;

/// <summary>
/// Encodes each save on a worker thread and writes it on the main thread, through the local and then the remote
/// file worker. Saves reach the files in the order they were handed over: one whose encoding ends early waits for
/// those before it, so an older save never overwrites a newer one. The remote copy is written once the local one
/// is: both are the one file, and a save that failed is written again as a whole.
/// </summary>
public sealed class SaveWorker : ISaveWorker
{
    public static readonly object LockingObject = new();

    readonly Queue<Task<byte[]>> inFlight = new();

    [Inject(Id = SaveOrigin.Local)]
    public ISaveIoWorker LocalWorker { get; set; } = null!;

    [Inject(Id = SaveOrigin.Remote)]
    public ISaveIoWorker RemoteWorker { get; set; } = null!;

    [Inject]
    public ISavePacker SavePacker { get; set; } = null!;

    [Inject]
    public ISaveParser SaveParser { get; set; } = null!;

    [Inject]
    public SavePipeline SavePipeline { get; set; } = null!;

    [Inject]
    public MainThreadDispatcher MainThread { get; set; } = null!;

    public bool IsBehind { get; private set; }

    public void Write(SaveData saveData)
    {
        var model = saveData.Result ?? throw new ArgumentException("A save to write holds no model", nameof(saveData));
        var encoding = Task.Run(() => SavePacker.Pack(SaveParser.ToJson(model)));
        inFlight.Enqueue(encoding);
        encoding.ContinueWith(_ => MainThread.Post(_ => WriteEncoded(), null), TaskScheduler.Default);
    }

    public void Flush()
    {
        while (inFlight.TryDequeue(out var encoding))
        {
            ((IAsyncResult)encoding).AsyncWaitHandle.WaitOne();
            WriteToFiles(encoding);
        }
    }

    void WriteEncoded()
    {
        while (inFlight.TryPeek(out var encoding) && encoding.IsCompleted)
        {
            inFlight.Dequeue();
            WriteToFiles(encoding);
        }
    }

    void WriteToFiles(Task<byte[]> encoding)
    {
        if (!encoding.IsCompletedSuccessfully)
        {
            IsBehind = true;
            Log.Exception(encoding.Exception?.InnerException ?? new OperationCanceledException("A save's encoding was cancelled"));
            return;
        }
#pragma warning disable RS0030 // Read once the encoding has completed, and the file workers complete at once: nothing waits.
        var raw = encoding.Result;
        Task<bool> local;
        lock (LockingObject)
            local = LocalWorker.Write(raw, null);
        IsBehind = !(local.IsCompletedSuccessfully && local.Result);
#pragma warning restore RS0030
        if (!IsBehind)
            RemoteWorker.Write(raw, null);
    }
}
