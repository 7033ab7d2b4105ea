/*
 * Hands out awaiters that differ in where and when they resume a routine. An await reads
 * IsCompleted: true goes straight on, false passes the rest of the routine to OnCompleted.
 * Initialize must run first, as it records the main thread and its context and creates the shared
 * awaiters. Downloads and the wait for a process use ordinary tasks instead.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

/// <summary>
/// Awaiters that let an asynchronous routine continue on a later frame, after a delay, on the main thread or on
/// the thread pool. Delays run on the engine's clock.
/// </summary>
public static class AsyncTools
{
    /// <summary>
    /// One client for the downloads, so connections are reused. Its 30 seconds are real time, not
    /// the engine's clock.
    /// </summary>
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public static int MainThreadId { get; private set; }

    public static SynchronizationContext? MainThreadContext { get; private set; }

    /// <summary>
    /// These three keep nothing about a single await, so one instance of each serves them all. They
    /// are null until Initialize.
    /// </summary>
    static Awaiter mainThreadAwaiter = null!;
    static Awaiter threadPoolAwaiter = null!;
    static Awaiter nextFrameAwaiter = null!;
    static Engine? engine;

    static Engine Engine => engine ?? throw new InvalidOperationException("AsyncTools runs on an engine once it is initialised, until that engine quits");

    /// <summary>Called once, on the main thread, after the engine's first scene has loaded: delays run on its clock.</summary>
    public static void Initialize(Engine engine)
    {
        AsyncTools.engine = engine;
        // A finished game is let go: the awaiters keep no hold on its engine.
        engine.Quitting += () =>
        {
            // A later Initialize may have set another engine, which the quitting one must not
            // clear.
            if (AsyncTools.engine == engine)
                AsyncTools.engine = null;
        };
        MainThreadId = Environment.CurrentManagedThreadId;
        MainThreadContext = SynchronizationContext.Current;
        mainThreadAwaiter = new SynchronizationContextAwaiter(MainThreadContext);
        threadPoolAwaiter = new ThreadPoolContextAwaiter();
        nextFrameAwaiter = new NextFrameAwaiter();
    }

    /// <summary>The next frame on the main thread for no time at all; otherwise a delay on the engine's clock.</summary>
    public static Awaiter GetAwaiter(float seconds) =>
        seconds <= 0 && SynchronizationContext.Current is not null ? nextFrameAwaiter : new DelayAwaiter(seconds);

    /// <summary>
    /// The cast picks the float overload; without it the method would call itself.
    /// </summary>
    public static Awaiter GetAwaiter(int seconds) => GetAwaiter((float)seconds);

    /// <summary>
    /// Completes when the last task ends, even if an earlier one failed; an empty sequence
    /// completes at once.
    /// </summary>
    public static TaskAwaiter GetAwaiter(IEnumerable<Task> tasks) => Task.WhenAll(tasks).GetAwaiter();

    public static Awaiter GetAwaiter(SynchronizationContext context) => new SynchronizationContextAwaiter(context);

    public static TaskAwaiter<int> GetAwaiter(Process process) => ExitCode(process).GetAwaiter();

    public static Awaiter GetAwaiter(IOperation operation) => new AsyncOperationAwaiter(operation);

    public static Awaiter ToThreadPool() => threadPoolAwaiter;

    public static Awaiter ToMainThread() => mainThreadAwaiter;

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == MainThreadId;

    public static void WhereAmI(string text)
    {
        if (IsMainThread())
        {
            Log.Info($"{text}: main thread, frame: {Engine.Time.FrameCount}");
        }
        else
        {
            Log.Info($"{text}: background thread, id: {Environment.CurrentManagedThreadId}");
        }
    }

    /// <summary>The bytes at an address, or none when the download fails.</summary>
    public static Task<byte[]?> DownloadAsBytesAsync(string address, CancellationToken cancellation) =>
        Task.Run(async () =>
        {
            try
            {
                return (byte[]?)await Http.GetByteArrayAsync(new Uri(address), cancellation);
            }
            catch (Exception)
            {
                // A cancelled or timed-out request ends here too and gives null. Task.Run gets no
                // token, since a token cancelled before the start would give a cancelled task
                // instead.
                return null;
            }
        }, CancellationToken.None);

    /// <summary>
    /// Fails in the same way as DownloadAsBytesAsync: null for an error, a timeout or a
    /// cancellation.
    /// </summary>
    public static Task<string?> DownloadAsStringAsync(string address, CancellationToken cancellation) =>
        Task.Run(async () =>
        {
            try
            {
                return (string?)await Http.GetStringAsync(new Uri(address), cancellation);
            }
            catch (Exception)
            {
                return null;
            }
        }, CancellationToken.None);

    static async Task<int> ExitCode(Process process)
    {
        // ExitCode can be read only after the process has exited.
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    /// <summary>An object that is its own awaiter.</summary>
    public abstract class Awaiter : INotifyCompletion
    {
        /// <summary>
        /// Lets an awaiter stand directly after await.
        /// </summary>
        public Awaiter GetAwaiter() => this;

        public void GetResult()
        {
        }

        public abstract bool IsCompleted { get; }

        public abstract void OnCompleted(Action continuation);
    }

    public sealed class DelayAwaiter(float seconds) : Awaiter
    {
        /// <summary>
        /// Captured when the awaiter is made, so the routine returns to its own context whatever
        /// thread the timer calls back on.
        /// </summary>
        readonly SynchronizationContext? context = SynchronizationContext.Current;

        /// <summary>
        /// GetAwaiter(float) sends zero seconds here when there is no context; the routine then
        /// goes straight on in the same thread.
        /// </summary>
        public override bool IsCompleted => seconds <= 0;

        public override void OnCompleted(Action continuation)
        {
            // Declared apart from its assignment so that the callback can dispose its own timer.
            // The timer fires once: 1.5 seconds becomes 1500 ms, and fractions of a millisecond
            // are dropped.
            ITimer? timer = null;
            timer = Engine.Clock.CreateTimer(_ =>
            {
                timer?.Dispose();
                if (context is null)
                {
                    continuation();
                }
                else
                {
                    context.Post(_ => continuation(), null);
                }
            }, null, TimeSpan.FromMilliseconds((int)(seconds * 1000)), Timeout.InfiniteTimeSpan);
        }
    }

    public sealed class SynchronizationContextAwaiter(SynchronizationContext? context) : Awaiter
    {
        /// <summary>
        /// With no context there is nowhere to post, so the routine goes on where it is.
        /// OnCompleted can therefore rely on a context that is not null.
        /// </summary>
        public override bool IsCompleted => context is null || context == SynchronizationContext.Current;

        public override void OnCompleted(Action continuation) => context!.Post(_ => continuation(), null);
    }

    public sealed class ThreadPoolContextAwaiter : Awaiter
    {
        /// <summary>
        /// Any thread but the main one counts as already there, so only the main thread is left for
        /// the pool.
        /// </summary>
        public override bool IsCompleted => !IsMainThread();

        public override void OnCompleted(Action continuation) => ThreadPool.QueueUserWorkItem(_ => continuation());
    }

    public sealed class NextFrameAwaiter : Awaiter
    {
        /// <summary>
        /// Never complete, so even a first await goes through the queue.
        /// </summary>
        public override bool IsCompleted => false;

        public override void OnCompleted(Action continuation) => NextFrameHelper.Enqueue(continuation);
    }

    public sealed class AsyncOperationAwaiter(IOperation asyncOp) : Awaiter
    {
        public override bool IsCompleted => asyncOp.IsDone;

        public override void OnCompleted(Action continuation)
        {
            // Queues itself again through NextFrameHelper until the operation is done, then
            // resumes the routine from that same call.
            void Check()
            {
                if (asyncOp.IsDone)
                {
                    continuation();
                }
                else
                {
                    NextFrameHelper.Enqueue(Check);
                }
            }
            NextFrameHelper.Enqueue(Check);
        }
    }
}
