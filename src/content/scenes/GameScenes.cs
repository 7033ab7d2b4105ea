using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Game.Flow;
using Vorlyn.Shared.Tools.Ui;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Content.Scenes;

/// <summary>The application's three scenes: the splash, the loader that holds the application, and the game.</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Vorlyn.Game.Flow.Scenes.Splash, Splash);
        engine.Scenes.Register(Vorlyn.Game.Flow.Scenes.Loader, Loader);
        engine.Scenes.Register(Vorlyn.Game.Flow.Scenes.Game, Game);
        Vorlyn.Tavrin.Content.Ui.AdTemplates.Register(engine.Resources);
    }

    /// <summary>Shows the title at once and hands over to the loader.</summary>
    static void Splash(Scene scene)
    {
        scene.Add(SplashScreen.Build(withView: false));
        scene.Add(new SceneObject("InitialSplash")).Add(new InitialSplash());
    }

    /// <summary>The application-wide context, its root and the splash view that stays until the game is ready.</summary>
    static void Loader(Scene scene)
    {
        var contextObject = scene.Add(new SceneObject("AppContext"));
        var context = contextObject.Add(new SceneContext { IsApplication = true, RunOnCreate = false });
        contextObject.Add(new Merrowin.Core.AppContext());
        scene.Add(new SceneObject("StartSceneLoader")).Add(new StartSceneLoader { sceneContext = context });
        scene.Add(new SceneObject("AppRoot")).Add(new AppRoot());
        var events = scene.Add(new SceneObject("EventSystem"));
        events.Add(new EventSystem());
        events.Add(new SingleEventSystem());
        scene.Add(SplashScreen.Build(withView: true));
    }

    /// <summary>The level scene, with a container of its own under the application's.</summary>
    static void Game(Scene scene)
    {
        scene.Add(new SceneObject("SceneContext")).Add(new SceneContext());
        scene.Add(new SceneObject("GameSceneChecker")).Add(new GameSceneChecker());
        foreach (var content in GameSceneContent.Build())
            scene.Add(content);
        scene.Add(new SceneObject("FPSCounter")).Add(new Vorlyn.Game.Analytics.FPSCounter());
        scene.Add(DebugPanelRoot());
    }

    /// <summary>Where a debug panel would open, over every window; empty for a player.</summary>
    static SceneObject DebugPanelRoot()
    {
        var root = new SceneObject("DebugPanelRoot");
        root.Add(new Canvas { SortOrder = 2000 });
        root.Add(new RectTransform().Stretch());
        root.Add(new Merrowin.DebugPanel.DebugPanelRoot());
        return root;
    }
}
