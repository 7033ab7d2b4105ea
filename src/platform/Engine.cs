using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Input;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Navigation;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Services;
using Merrowin.Platform.Storage;
using Merrowin.Platform.Time;
using Merrowin.Platform.Tweens;

namespace Merrowin.Platform;

/// <summary>How an engine is made: its seed, its resources and where the player's files live.</summary>
public sealed record EngineOptions
{
    public int Seed { get; init; } = 1;

    public string? ResourceFolder { get; init; }

    /// <summary>The player's data folder; none keeps everything in memory.</summary>
    public string? DataPath { get; init; }

    public string Version { get; init; } = "0.0.0";

    /// <summary>
    /// The date and time the engine's clock starts from. A desktop run gives the real time; the fixed default keeps
    /// a headless run the same from one run to the next.
    /// </summary>
    public DateTimeOffset StartTime { get; init; } = EngineClock.FixedStart;
}

/// <summary>
/// The engine: scenes and their objects, the clocks, physics steps, routines and the systems that run at fixed
/// points of a frame. It advances only through <see cref="Step"/>; a host feeds it time and input and draws it.
/// </summary>
public sealed class Engine
{
    readonly List<(EngineStage Stage, int Order, Action Run)> systems = [];
    Action[][] stages = [.. Enumerable.Range(0, Enum.GetValues<EngineStage>().Length).Select(_ => Array.Empty<Action>())];
    Action<float>[] physicsSimulation = [];

    public Engine(EngineOptions options)
    {
        Current = this;
        Options = options;
        Time = new GameTime();
        Clock = new EngineClock(options.StartTime);
        MainThread = new MainThreadDispatcher();
        Random = new GameRandom(options.Seed);
        Resources = new ResourceIndex(options.ResourceFolder);
        Prefs = new PreferenceStore(options.DataPath is null ? null : Path.Combine(options.DataPath, "prefs.json"));
        App = new AppState { Version = options.Version, DataPath = options.DataPath ?? "" };
        Resources.Unusable = App.Stop;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        Scenes = new SceneDirector(this);
        Scenes.ResetActive();
    }

    /// <summary>The engine of this run. Some game code reads the engine without a scene object at hand.</summary>
    public static Engine Current { get; private set; } = null!;

    public EngineOptions Options { get; }

    public GameTime Time { get; }

    public EngineClock Clock { get; }

    public MainThreadDispatcher MainThread { get; }

    public GameRandom Random { get; }

    public ResourceIndex Resources { get; }

    public PreferenceStore Prefs { get; }

    public AppState App { get; }

    public SceneDirector Scenes { get; }

    /// <summary>Where characters may walk in the loaded level, set by whatever builds its walkable ground.</summary>
    public NavigationMesh NavigationMesh { get; set; } = new([], []);

    /// <summary>The display's density, which the host sets from its window's display.</summary>
    public DisplayDensity Display { get; } = new();

    // The subsystems below are made when first asked for, so an engine pays only for those its scenes use, and each
    // takes its place among the frame's systems at that moment.

    public PhysicsWorld Physics => field ??= new PhysicsWorld(this);

    public InputSystem Input => field ??= new InputSystem(this);

    public CanvasSystem Canvas => field ??= new CanvasSystem(this);

    public AnimationSystem Animation => field ??= new AnimationSystem(this);

    public AudioSystem Audio => field ??= new AudioSystem(this);

    public CameraSystem Cameras => field ??= new CameraSystem(this);

    public TweenRunner Tweens => field ??= new TweenRunner(this);

    /// <summary>What there is to draw.</summary>
    public RenderWorld RenderWorld => field ??= new RenderWorld();

    public EffectPool Effects => field ??= new EffectPool(this);

    /// <summary>The analytics journal in the data folder; closed when the engine quits.</summary>
    public AnalyticsJournal AnalyticsJournal => field ??= OpenJournal();

    /// <summary>How far the time is between the last physics step and the next, in [0, 1), for drawing.</summary>
    public float PhysicsInterpolation => Math.Clamp(Time.PhysicsAccumulator / Time.FixedDeltaTime, 0f, 1f);

    public bool IsInFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    public int RunningRoutines => Routines.Count;

    /// <summary>Frame, late-frame and physics-step callbacks of live components.</summary>
    public int LiveCallbacks => Lifecycle.LiveCallbacks;

    /// <summary>Adds a system to a point of the frame; lower orders run first.</summary>
    public void AddSystem(EngineStage stage, Action run, int order = 0)
    {
        systems.Add((stage, order, run));
        Rebuild();
    }

    public void RemoveSystem(Action run)
    {
        systems.RemoveAll(s => s.Run == run);
        Rebuild();
    }

    /// <summary>Adds the physics simulation, called once a step with the step length.</summary>
    public void AddPhysicsSimulation(Action<float> simulate) => physicsSimulation = [.. physicsSimulation, simulate];

    /// <summary>Makes the calling thread the main thread and gives it the engine's synchronization context.</summary>
    public void InstallMainThread() => MainThread.Install();

    /// <summary>Advances one frame by the given unscaled time.</summary>
    public void Step(float deltaSeconds)
    {
        IsInFrame = true;
        // Whatever a frame awaits comes back to the main thread, whoever called the frame.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Time.BeginFrame(float.IsFinite(deltaSeconds) ? deltaSeconds : 0);
            Clock.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
            Scenes.RunPending();
            Lifecycle.RunStarts();
            RunPhysicsSteps();
            Run(EngineStage.Input);
            Lifecycle.RunStarts();
            Lifecycle.RunFrame();
            Run(EngineStage.Frame);
            MainThread.RunPending();
            Run(EngineStage.AfterFrame);
            Routines.RunFrame();
            Run(EngineStage.Animation);
            Lifecycle.RunLateFrame();
            Run(EngineStage.Late);
            Routines.RunEndOfFrame();
            Lifecycle.RunDestroys();
            Prefs.Save();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
            IsInFrame = false;
        }
    }

    /// <summary>Tells every component and listener that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        App.IsPaused = paused;
        Lifecycle.RunPause(paused);
        Paused?.Invoke(paused);
    }

    /// <summary>Tells every component and listener that the application is quitting; then saves the preferences.</summary>
    public void NotifyQuit()
    {
        if (App.IsQuitting)
            return;
        App.IsQuitting = true;
        Lifecycle.RunQuit();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        MainThread.RunPending();
        Prefs.Save();
    }

    /// <summary>
    /// Stops being <see cref="Current"/> once a host is done with this engine, so that the static does not keep the
    /// finished game, its scenes and its services alive.
    /// </summary>
    internal void Release()
    {
        if (Current == this)
            Current = null!;
    }

    AnalyticsJournal OpenJournal()
    {
        var journal = new AnalyticsJournal(string.IsNullOrEmpty(App.DataPath) ? null : Path.Combine(App.DataPath, AnalyticsJournal.FileName));
        Quitting += journal.Dispose;
        return journal;
    }

    public event Action<bool>? Paused;

    public event Action? Quitting;

    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = template.Build();
        return Place(root, parent);
    }

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = template.Build();
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        if (parent is not null)
        {
            // Position and rotation are world values, as for a root.
            parent.Object.AddChild(root);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
        return Place(root, null);
    }

    public T Instantiate<T>(Template<T> template, Transform? parent = null) where T : class =>
        Instantiate((Template)template, parent).Get<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' made no {typeof(T).Name}");

    public T Instantiate<T>(Template<T> template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate((Template)template, position, rotation, parent).Get<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' made no {typeof(T).Name}");

    /// <summary>Adds a dormant tree to the world: under a parent, or as a root of the active scene.</summary>
    public SceneObject Place(SceneObject root, Transform? parent = null)
    {
        if (parent is not null)
        {
            parent.Object.AddChild(root);
        }
        else
        {
            Scenes.Active.Add(root);
        }
        return root;
    }

    public T? Find<T>() where T : class => Scenes.Find<T>();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Scenes.FindAll<T>(includeInactive);

    void RunPhysicsSteps()
    {
        Time.PhysicsAccumulator += Time.DeltaTime;
        while (Time.PhysicsAccumulator >= Time.FixedDeltaTime - 1e-7f)
        {
            var step = Time.FixedDeltaTime;
            Time.PhysicsAccumulator -= step;
            Time.BeginPhysicsStep();
            try
            {
                Lifecycle.RunStarts();
                Lifecycle.RunPhysicsStep();
                foreach (var simulate in physicsSimulation)
                {
                    try
                    {
                        simulate(step);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e);
                    }
                }
                Run(EngineStage.PhysicsSimulation);
                Routines.RunAfterPhysicsStep();
            }
            finally
            {
                Time.EndPhysicsStep();
            }
        }
        Time.PhysicsAccumulator = Math.Max(Time.PhysicsAccumulator, 0);
    }

    void Run(EngineStage stage)
    {
        foreach (var run in stages[(int)stage])
        {
            try
            {
                run();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    void Rebuild()
    {
        stages = [.. Enum.GetValues<EngineStage>().Select(stage => systems.Where(s => s.Stage == stage).OrderBy(s => s.Order).Select(s => s.Run).ToArray())];
    }
}
