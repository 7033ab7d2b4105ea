/*
 * Boots the game on a fresh temporary data folder with a fixed seed, steps it until its scene is
 * active and its container has started, then opens the panel and hands the running engine to the
 * caller.
 */
using Merrowin.DebugPanel;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Playtest;

/// <summary>The booted game with its debug panel open on one tab.</summary>
static class DebugShots
{
    public static Engine Boot(int tab)
    {
        var engine = GameBoot.Boot(new EngineOptions
        {
            Seed = 1,
            DataPath = Directory.CreateTempSubdirectory("tavrin-shots-").FullName,
            ResourceFolder = GameBoot.ResourceFolder,
        });
        // Gives up after 300 steps, 5 s of game time.
        for (var i = 0; i < 300 && !(engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game && SceneContext.ApplicationContainer(engine)?.IsStarted == true); i++)
            engine.Step(1f / 60);
        var app = SceneContext.ApplicationContainer(engine) ?? throw new InvalidOperationException("The game did not start");
        // Stored before the panel is created, so that it is there when the panel opens.
        engine.Prefs.SetInt(LastTabIndexProvider.Key, tab);
        app.Resolve<IDebugPanelFactory>().Create();
        return engine;
    }
}
