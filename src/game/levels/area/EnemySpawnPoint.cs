using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Level;

/// <summary>Where one enemy of a stop stands, and which kinds it may be.</summary>
public sealed class EnemySpawnPoint : Component
{
    internal EnemyType enemyType = EnemyType.Basic;

    /// <summary>The weapon ids one of which the drawn preset carries, so that a level can stand an archer here; empty, any.</summary>
    internal string[] weapons = [];

    [Inject]
    public EnemyFactory EnemyFactory { get; set; } = null!;

    public EnemyType EnemyType => enemyType;

    public IReadOnlyList<string> Weapons => weapons;

    public Enemy SpawnEnemy() => EnemyFactory.Create(enemyType, weapons, Transform);
}
