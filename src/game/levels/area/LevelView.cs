using Merrowin.Platform.Paths;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level.Objectives;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Level;

/// <summary>The root of a level area: the hero's path and spawn point, the stops in visiting order, and the hero once spawned.</summary>
public sealed class LevelView : Component
{
    internal List<LevelPoint> levelPoints = [];
    internal PathComponent path = null!;
    internal PlayerSpawnPoint playerSpawnPoint = null!;
    internal CageSpawner cageSpawner = null!;

    public PlayerView Player { get; set; } = null!;

    public List<LevelPoint> LevelPoints => levelPoints;

    public PathComponent Path => path;

    public PlayerSpawnPoint PlayerSpawnPoint => playerSpawnPoint;

    public CageSpawner CageSpawner => cageSpawner;
}
