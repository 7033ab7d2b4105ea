/*
 * Holds the list of worlds and finds the one whose id the current level's configuration names.
 * Nothing is cached, so a change of level shows at the next call.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Level.Worlds;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The worlds, each with its enemy presets.</summary>
public sealed class WorldSettings : SettingsAsset, IWorldProvider
{
    internal List<World> worlds = [];

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public bool HasWorld(string id) => worlds.Any(w => w.id == id);

    public World GetCurrentWorld()
    {
        var id = LevelProvider.CurrentLevel.Config.WorldId;
        // When two worlds share an id, the first in the list wins.
        return worlds.FirstOrDefault(w => w.id == id) ?? throw new InvalidOperationException($"No world is called '{id}'");
    }
}
