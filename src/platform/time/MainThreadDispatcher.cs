using System.Collections.Concurrent;
using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Time;

/// <summary>
/// The main thread's synchronization context: work posted from any thread runs on the main thread, once a frame,
/// in the order it was posted. An exception escaping posted work is reported as unhandled and the frame goes on.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public MainThreadDispatcher() => MainThreadId = Environment.CurrentManagedThreadId;

    public int MainThreadId { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Makes the calling thread the main thread and this its synchronization context.</summary>
    public void Install()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>How much posted work waits for the next run.</summary>
    public int Pending => queue.Count;

    /// <summary>Runs the work posted before this call; work it posts in turn waits for the next run.</summary>
    public void RunPending()
    {
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
