/*
 * Drives a save from the request to the written bytes: Build wires a scheduler, a worker and a
 * Progress saveable, a LateTick turns requests into a save, the packer encodes it, and two
 * recording workers keep the bytes in memory instead of files. The save context decides whether a
 * request may go through. Encodings may run on pool threads while writes are posted to a
 * dispatcher, so the tests either flush the worker or run the dispatcher by hand. GatedPacker
 * fixes the order in which encodings end, and FailingPacker makes them fail.
 */
using Merrowin.Platform.Logging;
using Merrowin.Platform.Time;
using Merrowin.Saves;
using Merrowin.Saves.Data;
using Merrowin.Saves.Packers;
using Merrowin.Saves.Worker;
using Newtonsoft.Json.Linq;

namespace Vorlyn.Tavrin.Tests.Saves;

public class SchedulingTests
{
    readonly SaveKit kit = new();
    readonly MainThreadDispatcher mainThread = new();
    readonly RecordingWorker local = new();
    readonly RecordingWorker remote = new();
    readonly SaveablesRegistry registry = new();
    readonly SaveContext context = new();

    [Fact]
    public void Three_requests_in_one_frame_make_one_save_written_through_both_workers()
    {
        var (scheduler, worker, progress) = Build(kit.Packer);
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        progress.Level = 4;

        scheduler.ScheduleSave();
        scheduler.ScheduleSave();
        scheduler.ScheduleSave();
        // The first tick takes all three requests as one save; the second must find nothing left
        // to do.
        scheduler.LateTick();
        scheduler.LateTick();
        worker.Flush();

        Assert.Single(local.Written);
        Assert.Equal(local.Written, remote.Written);
        Assert.Equal(4, LevelOf(local.Written[0]));
    }

    [Fact]
    public void A_blocked_request_is_dropped_with_a_warning()
    {
        var (scheduler, worker, _) = Build(kit.Packer);
        context.ApplyBehaviour(SaveBehaviour.SaveDisabled, SaveBlockingContext.Debug);
        using var log = new LogCapture();

        scheduler.ScheduleSave();
        // This tick meets both blockers and uses the request up. Once they are lifted, the later
        // tick must not bring it back, so nothing is written.
        scheduler.LateTick();
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Debug);
        scheduler.LateTick();
        worker.Flush();

        Assert.Contains("Save was not performed - Initial,Debug", log.At(LogLevel.Warning));
        Assert.Empty(local.Written);
    }

    [Fact]
    public void Blockers_count_each_time_they_are_added_and_a_missing_one_is_an_error()
    {
        using var log = new LogCapture();
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        context.ApplyBehaviour(SaveBehaviour.SaveDisabled, SaveBlockingContext.Debug);
        context.ApplyBehaviour(SaveBehaviour.SaveDisabled, SaveBlockingContext.Debug);
        // Debug was added twice and is removed once here, so one entry stays. Tutorial was never
        // added, so removing it changes nothing but logs an error.
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Debug);
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Tutorial);

        Assert.Equal([SaveBlockingContext.Debug], context.SaveBlockers);
        Assert.Contains("trying to remove Tutorial blocking context when it wasn't blocking!", log.At(LogLevel.Error));
    }

    [Fact]
    public void An_earlier_save_whose_encoding_ends_last_is_still_written_first()
    {
        var packer = new GatedPacker(kit.Packer);
        var (scheduler, worker, progress) = Build(packer);
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);

        progress.Level = 2;
        scheduler.ScheduleSave();
        // Without this wait the second encoding could start first and would then be the one held.
        scheduler.LateTick();
        // The pool may start the encodings in either order: the second is asked for once the first is held.
        packer.FirstHeld.Wait();
        progress.Level = 3;
        scheduler.ScheduleSave();
        scheduler.LateTick();
        packer.Second.Wait();
        // The first encoding is held, so the one post to come is the second save's write; it runs and waits.
        SpinWait.SpinUntil(() => mainThread.Pending == 1);
        // Level 3 is encoded and its write gets its turn, yet nothing may be recorded while level
        // 2 is still held.
        mainThread.RunPending();
        Assert.Empty(local.Written);

        packer.ReleaseFirst.Set();
        RunMainThreadUntil(() => local.Written.Count == 2);

        Assert.Equal([2, 3], local.Written.Select(LevelOf));
        Assert.Equal([2, 3], remote.Written.Select(LevelOf));
    }

    [Fact]
    public void Quitting_writes_a_requested_save_and_the_saves_in_flight()
    {
        var packer = new GatedPacker(kit.Packer);
        var (scheduler, _, progress) = Build(packer);
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        progress.Level = 7;
        scheduler.ScheduleSave();
        scheduler.LateTick();
        progress.Level = 8;
        scheduler.ScheduleSave();
        // Opened before Dispose, because both saves have to be written by the time it returns, and
        // a closed gate would keep the level 7 encoding from ending. Level 8 has been requested
        // but has had no tick, so Dispose itself must save it.
        packer.ReleaseFirst.Set();

        scheduler.Dispose();

        Assert.Equal([7, 8], local.Written.Select(LevelOf));
    }

    [Fact]
    public void A_failed_encoding_is_logged_and_touches_no_file()
    {
        var (scheduler, worker, _) = Build(new FailingPacker());
        context.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Initial);
        using var log = new LogCapture();

        scheduler.ScheduleSave();
        scheduler.LateTick();
        worker.Flush();

        Assert.Empty(local.Written);
        Assert.Contains(log.At(LogLevel.Exception), line => line.Contains("the encoder broke"));
    }

    (SaveScheduler, SaveWorker, Progress) Build(ISavePacker packer)
    {
        // Wires everything over the fields of the test, so that the context, registry and
        // recording workers stay in its reach; only the packer differs from test to test.
        var injector = new SaveInjector();
        injector.AutoRegisterSaves();
        var saver = new Saver { SaveablesRegistry = registry, SaveInjector = injector };
        var worker = new SaveWorker { LocalWorker = local, RemoteWorker = remote, SavePacker = packer, SaveParser = kit.Parser, SavePipeline = kit.Pipeline, MainThread = mainThread };
        var scheduler = new SaveScheduler { SaveContext = context, SaveWorker = worker, Saver = saver };
        var progress = new Progress { SaveScheduler = scheduler, SaveablesRegistry = registry };
        progress.Initialize();
        return (scheduler, worker, progress);
    }

    void RunMainThreadUntil(Func<bool> done)
    {
        // The test thread plays the main thread: it runs what has been posted and yields between
        // rounds, since encodings end on other threads at their own pace. It loops until the
        // condition holds.
        var spin = new SpinWait();
        while (!done())
        {
            mainThread.RunPending();
            spin.SpinOnce();
        }
    }

    /// <summary>
    /// Reads the bytes back through the pipeline. Single throws unless the save holds exactly one
    /// progress record.
    /// </summary>
    int LevelOf(byte[] file) => kit.Read(file).SaveModel!.Components.OfType<ProgressSave>().Single().Level;

    sealed class RecordingWorker : ISaveIoWorker
    {
        public List<byte[]> Written { get; } = [];

        public Task<byte[]?> Read(string? key) => Task.FromResult<byte[]?>(null);

        public Task<bool> Write(byte[] data, string? key)
        {
            Written.Add(data);
            return Task.FromResult(true);
        }
    }

    /// <summary>Holds the first encoding to start until released, so that the second one ends first.</summary>
    sealed class GatedPacker(ISavePacker inner) : ISavePacker
    {
        int started;
        int finished;

        public ManualResetEventSlim ReleaseFirst { get; } = new();

        public ManualResetEventSlim FirstHeld { get; } = new();

        public ManualResetEventSlim Second { get; } = new();

        public int Finished => Volatile.Read(ref finished);

        public byte[] Pack(JObject document)
        {
            // Encodings may start on different threads, so the atomic increment gives each its own
            // number. The number follows the order of starting, not of requesting: 1 is held, 2
            // signals its end, and later ones just pass.
            var index = Interlocked.Increment(ref started);
            if (index == 1)
            {
                FirstHeld.Set();
                ReleaseFirst.Wait();
            }
            var bytes = inner.Pack(document);
            Interlocked.Increment(ref finished);
            // Set after the inner packer has returned, so whoever waits for it knows that the
            // second encoding is over.
            if (index == 2)
                Second.Set();
            return bytes;
        }

        public JObject? Unpack(byte[]? raw) => inner.Unpack(raw);
    }

    sealed class FailingPacker : ISavePacker
    {
        public byte[] Pack(JObject document) => throw new InvalidOperationException("the encoder broke");

        public JObject? Unpack(byte[]? raw) => null;
    }
}
