/*
 * Checks the order and timing of what an engine does in a frame: creation, start, physics steps,
 * frame and late callbacks, routines, destruction, scene loading, posted work and timers. Tests
 * place objects, advance the engine by hand with Step and compare what small components recorded.
 * No real time is involved, so the lengths passed to Step decide how many physics steps run and
 * when waits end. A second class checks that a settled frame allocates no managed memory.
 */
using System.Collections;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Scenes;

public sealed class LifecycleTests
{
    readonly Engine engine = new(new EngineOptions());
    /// <summary>
    /// One list is shared by the probes of a test, so it shows the order of callbacks across
    /// objects. xUnit makes a new instance, and so a new list and engine, for each test.
    /// </summary>
    readonly List<string> calls = [];

    sealed class Probe(List<string> calls, string name) : Component
    {
        protected internal override void OnCreated() => calls.Add($"{name}.created");
        protected internal override void OnEnabled() => calls.Add($"{name}.enabled");
        protected internal override void OnStart() => calls.Add($"{name}.start");
        protected internal override void OnPhysicsStep() => calls.Add($"{name}.step");
        protected internal override void OnFrame() => calls.Add($"{name}.frame");
        protected internal override void OnLateFrame() => calls.Add($"{name}.late");
        protected internal override void OnDisabled() => calls.Add($"{name}.disabled");
        protected internal override void OnDestroyed() => calls.Add($"{name}.destroyed");
    }

    [Fact]
    public void A_tree_is_injected_whole_before_any_creation_callback_and_starts_before_its_first_step()
    {
        var scene = engine.Scenes.Persistent;
        // The injector is set before the object is placed, since placing it is what injects and
        // creates the components.
        scene.Injector = c => calls.Add($"inject {c.GetType().Name}");
        var root = new SceneObject("root");
        root.Add(new Probe(calls, "a"));
        root.AddChild("child").Add(new Probe(calls, "b"));

        engine.Place(root);
        // A frame of 0.02 s holds exactly one physics step, so each probe logs a single step. A
        // phase finishes for both probes before the next one begins.
        engine.Step(0.02f);

        Assert.Equal(
            ["inject Probe", "inject Probe", "a.created", "a.enabled", "b.created", "b.enabled",
             "a.start", "b.start", "a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late"],
            calls);
    }

    [Fact]
    public void Lower_execution_orders_are_created_first_so_a_context_can_prepare_the_rest()
    {
        var root = new SceneObject("root");
        root.Add(new Probe(calls, "plain"));
        // Added second but created first: the execution order outranks the order of adding. No
        // Step is needed, since Place itself runs the creation callbacks.
        root.Add(new First { Calls = calls });
        engine.Place(root);
        Assert.Equal(["first", "plain.created", "plain.enabled"], calls);
    }

    [ExecutionOrder(-100)]
    sealed class First : Component
    {
        public List<string> Calls = [];

        protected internal override void OnCreated() => Calls.Add("first");
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_first_becomes_active()
    {
        var root = new SceneObject("root");
        // Deactivated before it is placed, so that placing it creates nothing.
        root.SetActive(false);
        root.Add(new Probe(calls, "p"));
        engine.Place(root);
        engine.Step(0.01f);
        Assert.Empty(calls);

        root.SetActive(true);
        engine.Step(0.01f);
        // Physics steps are left out because two frames of 0.01 s add up to just one fixed step,
        // and its place in the run is not what is tested.
        Assert.Equal(["p.created", "p.enabled", "p.start", "p.frame", "p.late"], calls.Where(c => c != "p.step"));
    }

    [Fact]
    public void Destruction_asked_for_in_a_frame_happens_at_its_end_and_stops_the_callbacks()
    {
        var root = new SceneObject("root");
        var probe = root.Add(new Probe(calls, "p"));
        engine.Place(root);
        engine.Step(0.01f);
        // Drops the creation and start entries, leaving only what follows the request to destroy.
        calls.Clear();

        root.Destroy();
        // Destroy only marks the object. It still gets its frame and late callbacks in the next
        // Step, and is then disabled and destroyed.
        Assert.False(root.IsDestroyed);
        engine.Step(0.01f);

        Assert.True(root.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Empty(engine.Scenes.Persistent.Roots);
        Assert.Equal(["p.frame", "p.late", "p.disabled", "p.destroyed"], calls.Where(c => c != "p.step"));
        calls.Clear();
        // A further frame shows that nothing of the destroyed object is still registered for
        // callbacks.
        engine.Step(0.01f);
        Assert.Empty(calls);
    }

    sealed class Remover : Component
    {
        public Component? Victim;
        public int Frames;

        /// <summary>
        /// Counts the call before acting, so a count of zero means that this component was never
        /// reached.
        /// </summary>
        protected internal override void OnFrame()
        {
            Frames++;
            if (Victim is not null)
                Victim.Enabled = false;
        }
    }

    [Fact]
    public void A_component_disabled_during_the_frame_pass_is_not_called_after_that()
    {
        var root = new SceneObject("root");
        var second = new Remover();
        // The remover is added before its victim, so it runs first in the pass and disables a
        // component whose turn in that same frame is still to come.
        var first = root.Add(new Remover { Victim = second });
        root.Add(second);
        engine.Place(root);

        engine.Step(0.016f);
        engine.Step(0.016f);

        Assert.Equal(2, first.Frames);
        Assert.Equal(0, second.Frames);
    }

    sealed class Thrower : Component
    {
        public int Frames;

        protected internal override void OnFrame()
        {
            Frames++;
            // Thrown after the count goes up, so the test can tell a callback that ran and failed
            // from one that was never called.
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var root = new SceneObject("root");
        var thrower = root.Add(new Thrower());
        // Added after the thrower, so reaching its late callback proves that both the rest of the
        // frame pass and the later phase went on.
        root.Add(new Probe(calls, "p"));
        engine.Place(root);

        engine.Step(0.016f);

        Assert.Equal(1, thrower.Frames);
        Assert.Contains("p.late", calls);
        Assert.Contains(log.At(LogLevel.Exception), m => m.Contains("boom"));
    }

    sealed class Walker : Component
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// Covers the kinds of wait: null resumes in the next frame, Seconds after scaled time has
        /// passed, a nested routine when it ends, and PhysicsStep after a fixed step. The frame
        /// numbers in the log show when each part ran.
        /// </summary>
        public IEnumerator Walk()
        {
            Steps.Add($"first {Time.FrameCount}");
            yield return null;
            Steps.Add($"next {Time.FrameCount}");
            yield return Wait.Seconds(0.05f);
            Steps.Add($"waited {Time.FrameCount}");
            yield return Inner();
            Steps.Add("after inner");
        }

        IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return Wait.PhysicsStep;
            Steps.Add("inner after step");
        }
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_resumes_on_later_frames()
    {
        var walker = engine.Place(new SceneObject("w")).Add(new Walker());
        engine.Step(0.02f);

        // Starts the routine by method name, where the deactivation test passes the enumerator
        // itself. Either way the part before the first yield runs inside this call.
        walker.StartRoutine(nameof(Walker.Walk));
        Assert.Equal(["first 1"], walker.Steps);

        for (var i = 0; i < 6; i++)
            engine.Step(0.02f);

        // The wait of 0.05 s begins in frame 2. Frames 3, 4 and 5 bring 0.02, 0.04 and 0.06 s, so
        // it ends in frame 5, and the outer routine goes on only after the inner one is done.
        Assert.Equal(["first 1", "next 2", "waited 5", "inner", "inner after step", "after inner"], walker.Steps);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated()
    {
        var root = engine.Place(new SceneObject("w"));
        var walker = root.Add(new Walker());
        engine.Step(0.02f);
        var routine = walker.StartRoutine(walker.Walk());

        root.SetActive(false);
        engine.Step(0.02f);
        // Activating the object again must not revive the routine: it ended with the deactivation
        // and never gets past its first part.
        root.SetActive(true);
        engine.Step(0.02f);

        Assert.True(routine.IsDone);
        Assert.Equal(["first 1"], walker.Steps);
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_and_a_frame_is_capped()
    {
        var probe = engine.Place(new SceneObject("p")).Add(new Probe(calls, "p"));
        engine.Time.TimeScale = 0.5f;
        // Half speed turns 0.08 s into 0.04 s of game time, which is two fixed steps of 0.02 s.
        engine.Step(0.08f);
        Assert.Equal(2, calls.Count(c => c == "p.step"));

        calls.Clear();
        engine.Time.TimeScale = 1;
        // A frame of 2 s is cut to 0.1 s, so five steps run instead of a hundred.
        engine.Step(2f);
        Assert.Equal(5, calls.Count(c => c == "p.step"));
        Assert.Equal(0.1f, engine.Time.DeltaTime, 5);
        Assert.NotNull(probe);
    }

    [Fact]
    public void Scenes_load_over_frames_and_unload_with_their_objects()
    {
        // Registering only stores how to fill the scene. Its objects are made when it is loaded.
        engine.Scenes.Register("Level", scene => scene.Add(new SceneObject("thing")).Add(new Probe(calls, "t")));
        var load = engine.Scenes.LoadAdditive("Level");
        // The load is only queued here. The next Step completes it and makes the scene the active
        // one.
        Assert.False(load.IsDone);
        engine.Step(0.016f);
        Assert.True(load.IsDone);
        Assert.Equal("Level", engine.Scenes.Active.Name);

        var unload = engine.Scenes.Unload("Level");
        engine.Step(0.016f);
        Assert.True(unload.IsDone);
        Assert.False(engine.Scenes.IsLoaded("Level"));
        Assert.Contains("t.destroyed", calls);
    }

    [Fact]
    public async Task Posted_work_runs_on_the_main_thread_in_the_next_frame()
    {
        var ran = 0;
        await Task.Run(() => engine.MainThread.Post(_ => ran = Environment.CurrentManagedThreadId, null));
        // After the await the test may be on another thread, so the current one is installed as
        // the main thread before it steps the engine.
        engine.InstallMainThread();
        // Zero means not yet run, since managed thread ids start at 1.
        Assert.Equal(0, ran);
        engine.Step(0.016f);
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void Delays_on_the_engine_clock_end_only_as_frames_pass()
    {
        var delay = Task.Delay(TimeSpan.FromMilliseconds(100), engine.Clock);
        // Five frames give 80 ms, short of the 100 ms delay, and two more bring it to 112 ms. Real
        // time spent in the test does not count.
        for (var i = 0; i < 5; i++)
            engine.Step(0.016f);
        Assert.False(delay.IsCompleted);
        for (var i = 0; i < 2; i++)
            engine.Step(0.016f);
        Assert.True(delay.IsCompleted);
    }
}

/// <summary>
/// Checks that a settled frame allocates nothing on the engine's thread while callbacks, a routine
/// and a pending timer are all active. Anything that allocates per frame in those paths makes the
/// test fail.
/// </summary>
public sealed class SteadyFrameTests
{
    sealed class Spinner : Component
    {
        public int Frames;

        protected internal override void OnFrame() => Frames++;

        protected internal override void OnLateFrame() => Frames++;

        protected internal override void OnPhysicsStep() => Frames++;

        /// <summary>
        /// Yields every frame without end, so resuming a routine is part of each measured frame.
        /// </summary>
        public System.Collections.IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_in_the_kernel()
    {
        var engine = new Engine(new EngineOptions());
        var spinner = engine.Place(new SceneObject("spinner")).Add(new Spinner());
        engine.Step(0.016f);
        spinner.StartRoutine(spinner.Forever());
        using var delay = new CancellationTokenSource();
        // An hour is far longer than the few seconds of engine time that pass, so the timer stays
        // pending and the clock has it to check throughout.
        _ = Task.Delay(TimeSpan.FromHours(1), engine.Clock, delay.Token);
        // The warm-up lets first-use allocations happen before the counter is read.
        for (var i = 0; i < 100; i++)
            engine.Step(0.016f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            engine.Step(0.016f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass with idle callbacks: 201 frames with a frame and a late call each
        // give over 400, even before physics steps.
        Assert.True(spinner.Frames > 200);
    }
}
