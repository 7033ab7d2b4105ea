using System.Runtime.CompilerServices;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Injection;

/// <summary>
/// Builds the container of its scene: runs the installers on its object, injects every component of the scene and
/// of everything later added to it, starts the container and ticks it each frame. The application-wide context
/// is built once and is the parent of every later scene context; it disposes its services when the application quits.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class SceneContext : Component
{
    static readonly ConditionalWeakTable<Engine, Container> ApplicationContainers = new();

    /// <summary>Whether the context builds itself when it is created; otherwise something calls <see cref="Run"/>.</summary>
    public bool RunOnCreate { get; init; } = true;

    /// <summary>Whether this is the application-wide context.</summary>
    public bool IsApplication { get; init; }

    /// <summary>Installers that are not scene components, run after those on the context's object.</summary>
    public List<Installer> Installers { get; init; } = [];

    public Container Container { get; private set; } = null!;

    public bool HasRun { get; private set; }

    public static Container? ApplicationContainer(Engine engine) => ApplicationContainers.TryGetValue(engine, out var container) ? container : null;

    protected internal override void OnCreated()
    {
        if (RunOnCreate)
            Run();
    }

    public void Run()
    {
        if (HasRun)
            return;
        HasRun = true;
        var engine = Engine;
        Container = new Container(IsApplication ? null : ApplicationContainer(engine));
        if (IsApplication)
        {
            ApplicationContainers.AddOrUpdate(engine, Container);
            BindEngine(engine);
            engine.Quitting += Shutdown;
        }
        var scene = Object.Scene!;
        foreach (var installer in Object.GetAll<ComponentInstaller>())
            installer.Install(Container);
        foreach (var installer in Installers)
            Container.Install(installer);
        scene.Injector = Inject;
        var pending = new List<Component>();
        scene.Collect(pending, includeInactive: true);
        foreach (var component in pending)
        {
            if (!component.IsInjected && component is not ComponentInstaller && component != this)
                Inject(component);
        }
        Container.Start();
        engine.AddSystem(EngineStage.Frame, Container.Tick);
        engine.AddSystem(EngineStage.Late, Container.LateTick, order: -100);
    }

    protected internal override void OnQuit()
    {
        if (!IsApplication)
            Shutdown();
    }

    protected internal override void OnDestroyed() => Shutdown();

    void Inject(Component component)
    {
        component.IsInjected = true;
        Container.Inject(component);
    }

    void Shutdown()
    {
        if (!HasRun || Container is null)
            return;
        Engine.RemoveSystem(Container.Tick);
        Engine.RemoveSystem(Container.LateTick);
        if (Object.Scene is { } scene && scene.Injector == Inject)
            scene.Injector = null;
        Container.Dispose();
    }

    void BindEngine(Engine engine)
    {
        Container.BindInstance(engine);
        Container.BindInstance(engine.Time);
        Container.Bind<TimeProvider>().FromInstance(engine.Clock);
        Container.BindInstance(engine.Clock);
        Container.BindInstance(engine.MainThread);
        Container.BindInstance(engine.Random);
        Container.BindInstance(engine.Resources);
        Container.BindInstance(engine.Prefs);
        Container.BindInstance(engine.Scenes);
        Container.BindInstance(engine.App);
        Container.BindInstance(engine.Display);
        // The subsystems stay unmade until something asks for them, as when they are reached through the engine.
        BindLazily(() => engine.Physics);
        BindLazily(() => engine.Input);
        BindLazily(() => engine.Canvas);
        BindLazily(() => engine.Animation);
        BindLazily(() => engine.Audio);
        BindLazily(() => engine.Cameras);
        BindLazily(() => engine.Tweens);
        BindLazily(() => engine.RenderWorld);
        BindLazily(() => engine.Effects);
    }

    void BindLazily<T>(Func<T> subsystem) => Container.Bind<T>().FromMethod(_ => subsystem()).AsSingle();
}
