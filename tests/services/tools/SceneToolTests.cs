/*
 * Tries small scene tools on a real engine, each test with an engine of its own: the pause
 * tracker, the guard against a second event system, the wandering movement and the injectable
 * view. The tests place objects or register scenes, step the engine so that components get their
 * turn, and then look at what is left in it.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Vorlyn.Shared.Tools.Ui;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Tests.Tools;

public sealed class SceneToolTests
{
    readonly Engine engine = new(new EngineOptions());

    [Fact]
    public void The_pause_tracker_logs_and_tells_its_listeners()
    {
        using var log = new LogCapture();
        var tracker = engine.Place(new SceneObject("tracker")).Add(new PauseTracker());
        var heard = new List<string>();
        tracker.ApplicationPause += paused => heard.Add($"pause {paused}");
        tracker.ApplicationQuitting += () => heard.Add("quit");

        engine.NotifyPause(true);
        // Each notice must reach both the listeners and the log, in the order given.
        engine.NotifyQuit();

        Assert.Equal(["pause True", "quit"], heard);
        Assert.Equal(["Application paused <color=blue>True</color>", "Application quitting"], log.At(LogLevel.Info));
    }

    [Fact]
    public void A_second_event_system_removes_itself_and_the_first_outlives_scene_changes()
    {
        engine.Scenes.Register("Level", scene =>
        {
            var events = scene.Add(new SceneObject("events"));
            events.Add(new EventSystem());
            events.Add(new SingleEventSystem());
        });
        engine.Scenes.LoadAdditive("Level");
        engine.Step(0.016f);
        // The same scene is loaded a second time and brings another event system, of which one
        // must be gone after the step.
        engine.Scenes.LoadAdditive("Level");
        engine.Step(0.016f);
        Assert.Single(engine.FindAll<EventSystem>());

        // Both copies are unloaded, including the one the surviving event system came from, so it
        // must no longer depend on its scene.
        engine.Scenes.Unload("Level");
        engine.Scenes.Unload("Level");
        engine.Step(0.016f);
        Assert.Single(engine.FindAll<EventSystem>());
    }

    [Fact]
    public void A_wanderer_that_something_else_moves_wobbles_around_its_new_place()
    {
        var thing = engine.Place(new SceneObject("thing"));
        var wander = thing.Add(new WanderAround());
        wander.StartWandering();
        for (var i = 0; i < 30; i++)
            engine.Step(0.1f);
        Assert.True(thing.Transform.LocalPosition.Length() < 0.35f);

        // Moves the object from outside while it wanders. If the old centre were kept, it would be
        // drawn back towards zero; instead it must stay within the same 0.35 of X = 10.
        thing.Transform.LocalPosition = new Vector3(10, 0, 0);
        for (var i = 0; i < 30; i++)
            engine.Step(0.1f);

        Assert.InRange(thing.Transform.LocalPosition.X, 9.65f, 10.35f);
    }

    public sealed class View : InjectableView<View>;

    [Fact]
    public void An_injectable_view_of_a_scene_is_resolved_from_the_application_container()
    {
        var app = new SceneObject("app");
        // The application context is placed before the scene loads, so its container exists when
        // the view starts.
        var context = app.Add(new SceneContext { IsApplication = true });
        engine.Place(app);
        engine.Scenes.Register("Game", scene =>
        {
            scene.Add(new SceneObject("context")).Add(new SceneContext());
            scene.Add(new SceneObject("view")).Add(new View());
        });
        engine.Scenes.LoadAdditive("Game");
        engine.Step(0.016f);

        // Resolved from the application container, although the scene has a context of its own.
        Assert.Same(engine.Find<View>(), context.Container.Resolve<View>());
    }
}
