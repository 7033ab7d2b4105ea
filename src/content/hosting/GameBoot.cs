using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Vorlyn.Tavrin.Content.Scenes;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Starts the game on an engine: registers the content and the modules, resets what is kept in static state and
/// loads the first scene. Both hosts boot through here, so a headless run is the same game as a window.
/// </summary>
public static class GameBoot
{
    public static Engine Boot(EngineOptions options, ModuleTarget? target = null)
    {
        var engine = new Engine(options);
        engine.InstallMainThread();
        ModuleCatalog.Clear();
        Merrowin.Configs.ConfigCatalog.Clear();
        GameModules.Register();
        ModuleTarget.Current = target ?? ModuleTarget.Shipped;
        GameScenes.Register(engine);
        Levels.LevelAreas.Register(engine.Resources);
        Hero.HeroContent.Register(engine);
        Ui.LevelWindows.Register(engine.Resources);
        Ui.PopUps.Register(engine.Resources);
        Sounds.SoundTemplates.Register(engine.Resources);
        Debug.DebugPanelTemplates.Register(engine.Resources);
        Objectives.ObjectivesContent.Register(engine);
        engine.Scenes.LoadNow(Vorlyn.Game.Flow.Scenes.Splash);
        AsyncTools.Initialize(engine);
        NextFrameHelper.Initialize(engine);
        Log.Info($"Tavrin {options.Version} started with seed {options.Seed}");
        return engine;
    }

    /// <summary>The folder of the packed resources beside the executable.</summary>
    public static string ResourceFolder => Path.Combine(System.AppContext.BaseDirectory, "Resources");
}
