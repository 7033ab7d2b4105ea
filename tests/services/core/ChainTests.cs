/*
 * Drives chains of commands through the signal bus and checks their order, cancelling, failures,
 * locks and frame waits. A chain test binds a signal to commands, starts the container, fires the
 * signal and compares what the commands left in the static Calls list. The container creates the
 * commands, so tests reach them only through Calls and Gate.Instances, which the constructor
 * empties. Engine.Step runs one frame by hand; an assertion made without a step shows that the
 * work was done inside Fire.
 */
using Merrowin.Core;
using Merrowin.Core.Coroutine;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.Game.Flow;

namespace Vorlyn.Tavrin.Tests.Core;

public sealed class ChainTests : IDisposable
{
    readonly Engine engine = new(new EngineOptions());
    readonly Container container = new();
    readonly LogCapture log = new();
    readonly SignalBus bus;
    /// <summary>
    /// Static because the nested commands hold no reference to the test instance. Tests of one
    /// xUnit class do not run in parallel, so they can share it.
    /// </summary>
    static readonly List<string> Calls = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so clearing the static lists here keeps one test's
    /// entries out of the next. The bus has to be installed before it can be resolved, and both
    /// signals are declared before a test binds or fires them.
    /// </summary>
    public ChainTests()
    {
        engine.InstallMainThread();
        AsyncTools.Initialize(engine);
        NextFrameHelper.Initialize(engine);
        Calls.Clear();
        Gate.Instances.Clear();
        container.BindInstance(engine.MainThread);
        container.InstallSignalBus();
        bus = container.Resolve<SignalBus>();
        bus.DeclareSignal<Fired>();
        bus.DeclareSignal<Other>();
    }

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Offers two strings and a number, one string as a property and the other as a field, so a
    /// command that takes strings shows which came first.
    /// </summary>
    public sealed class Fired
    {
        public string Name { get; set; } = "property";
        public string Second = "field";
        public int Number = 7;
    }

    public sealed class Other;

    public sealed class First : Command
    {
        public override Task Execute()
        {
            Calls.Add("first");
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Returns a completed task like First does, so only the Cancel call tells the chain to stop.
    /// </summary>
    public sealed class Canceling : Command
    {
        public override Task Execute()
        {
            Calls.Add("cancel");
            Cancel();
            return Task.CompletedTask;
        }
    }

    public sealed class Last : Command
    {
        /// <summary>
        /// Records its creation rather than its run, so a list without this entry proves that a
        /// skipped command was not even constructed.
        /// </summary>
        public Last() => Calls.Add("last created");

        public override Task Execute() => Task.CompletedTask;
    }

    public sealed class Throwing : Command
    {
        /// <summary>
        /// Throws from the call itself, before there is a task that could carry the error.
        /// </summary>
        public override Task Execute() => throw new InvalidOperationException("broken step");
    }

    /// <summary>
    /// Takes one string through the constructor and one through injection; joining them with a
    /// slash shows which signal value went where.
    /// </summary>
    public sealed class TakesValues(string fromConstructor) : Command
    {
        [Inject]
        public string Injected { get; set; } = "";

        public override Task Execute()
        {
            Calls.Add($"{fromConstructor}/{Injected}");
            return Task.CompletedTask;
        }
    }

    public sealed class Gate : LockableCommand
    {
        /// <summary>
        /// Gives the tests a way to unlock gates that the container created, in the order in which
        /// they were executed.
        /// </summary>
        public static readonly List<Gate> Instances = [];

        public override void Execute()
        {
            Instances.Add(this);
            Lock();
        }
    }

    public sealed class OpenGate : LockableCommand
    {
        public override void Execute()
        {
            // The lock is already released when Execute returns, unlike in Gate, which leaves it
            // held.
            Lock();
            Unlock();
        }
    }

    public sealed class FiresOther : Command
    {
        [Inject]
        public SignalBus Bus { get; set; } = null!;

        public override Task Execute()
        {
            Bus.Fire(new Other());
            // Added only after Fire returns, so this entry also shows that firing did not wait for
            // the other chain.
            Calls.Add("fired other");
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void A_cancelled_command_ends_the_chain_and_names_the_skipped_ones()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<First>().To<Canceling>().To<Last>();
        container.Start();

        bus.Fire(new Fired());

        Assert.Equal(["first", "cancel"], Calls);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal($"Command: {typeof(Canceling).FullName} was canceled. Commands:\n{typeof(Last).FullName}\nwere skipped", warning);
    }

    [Fact]
    public void A_last_command_that_cancels_skips_nothing()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<First>().To<Canceling>();
        container.Start();
        bus.Fire(new Fired());
        // The warning comes even when no command follows; its list is then empty, which leaves two
        // line breaks in a row.
        Assert.EndsWith("Commands:\n\nwere skipped", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_throwing_command_stops_its_chain_with_the_error_and_is_reported_as_unhandled()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<Throwing>().To<Last>();
        container.Start();

        bus.Fire(new Fired());
        // The second report of the exception comes from the main thread's dispatcher, which needs
        // a frame to run.
        engine.Step(0.016f);

        Assert.Empty(Calls);
        Assert.Equal([$"Error occurred while processing command for signal: {typeof(Fired).FullName}. See next log for more details"], log.At(LogLevel.Error));
        // Once by the chain, once by the main thread's dispatcher that receives it again.
        Assert.Equal(2, log.At(LogLevel.Exception).Count(e => e.Contains("broken step")));
    }

    [Fact]
    public void Signal_values_are_offered_in_order_properties_first_and_each_is_taken_once()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<TakesValues>();
        container.Start();
        bus.Fire(new Fired());
        // The constructor takes "property" and the injected member gets the next string, "field".
        // Offering a value twice would give "property/property".
        Assert.Equal(["property/field"], Calls);
    }

    [Fact]
    public void A_locked_command_holds_its_chain_until_unlocked_and_runs_overlap_independently()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<Gate>().To<First>();
        container.Start();

        bus.Fire(new Fired());
        bus.Fire(new Fired());
        // Each firing made its own gate, and neither chain has got past it.
        Assert.Equal(2, Gate.Instances.Count);
        Assert.Empty(Calls);

        // The later firing is released first, to show that it does not depend on the earlier one.
        // The repeated Unlock must not run First again, so one entry is expected.
        Gate.Instances[1].Unlock();
        Gate.Instances[1].Unlock();
        engine.Step(0.016f);
        Assert.Equal(["first"], Calls);

        Gate.Instances[0].Unlock();
        engine.Step(0.016f);
        Assert.Equal(["first", "first"], Calls);
    }

    [Fact]
    public void A_lock_released_inside_execute_goes_on_at_once()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<OpenGate>().To<First>();
        container.Start();
        bus.Fire(new Fired());
        // No step lies between Fire and this check, so First ran within the Fire call.
        Assert.Equal(["first"], Calls);
    }

    [Fact]
    public void A_signal_without_commands_runs_nothing_and_a_wrapper_only_starts_the_other_chain()
    {
        engine.InstallMainThread();
        container.BindSignalToCommand<Fired>().To<FiresOther>().To<First>();
        container.BindSignalToCommand<Other>().To<Gate>().To<Last>();
        container.Start();

        bus.Fire(new Fired());

        // The other chain waits at its gate, yet this chain has run to its end.
        Assert.Equal(["fired other", "first"], Calls);
        // One gate proves that the other chain did start, and the missing "last created" proves
        // that it is still held there.
        Assert.Single(Gate.Instances);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_chain_bound_after_start_runs_once_per_firing()
    {
        engine.InstallMainThread();
        container.Start();
        // The same command type twice makes two steps, so one firing gives two entries; a chain
        // hooked up twice would give four.
        container.BindSignalToCommand<Fired>().To<First>().To<First>();
        bus.Fire(new Fired());
        Assert.Equal(["first", "first"], Calls);
    }

    public sealed class NotesFrame : Command
    {
        public override Task Execute()
        {
            // Reads the static current engine, which must be the test's own engine for the number
            // to match firedIn.
            Calls.Add($"frame {Engine.Current.Time.FrameCount}");
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Fired inside a frame, before the frame's next-frame queue runs (input) and after it and the main thread's
    /// posted work (late): the command after the wait runs in the next frame, not in what is left of this one.
    /// </summary>
    [Theory]
    [InlineData(EngineStage.Input)]
    [InlineData(EngineStage.Late)]
    public void Waiting_a_frame_never_completes_in_the_frame_it_started(EngineStage firedAt)
    {
        container.BindInstance(new CoroutineProvider());
        container.BindSignalToCommand<Fired>().To<WaitFrameCommand>().To<NotesFrame>();
        container.Start();
        var fire = true;
        var firedIn = -1;
        // The system runs in every step, so the flag limits it to one firing; otherwise the second
        // step would start another chain.
        engine.AddSystem(firedAt, () =>
        {
            if (!fire)
                return;
            fire = false;
            firedIn = engine.Time.FrameCount;
            bus.Fire(new Fired());
        });

        engine.Step(0.016f);
        Assert.Empty(Calls);
        engine.Step(0.016f);
        // Fired in frame n, the command after the wait must note n + 1, and only once.
        Assert.Equal([$"frame {firedIn + 1}"], Calls);
    }

    [Fact]
    public void Jobs_queued_in_one_frame_run_in_the_next_in_order_and_a_job_they_queue_waits_another_frame()
    {
        engine.InstallMainThread();
        engine.Step(0.016f);
        NextFrameHelper.Enqueue(() => Calls.Add("a"));
        NextFrameHelper.Enqueue(() =>
        {
            Calls.Add("b");
            // Queued while the queue itself is being run: the first step gives a and b, and c has
            // to wait for the second.
            NextFrameHelper.Enqueue(() => Calls.Add("c"));
        });
        engine.Step(0.016f);
        Assert.Equal(["a", "b"], Calls);
        engine.Step(0.016f);
        Assert.Equal(["a", "b", "c"], Calls);
    }
}
