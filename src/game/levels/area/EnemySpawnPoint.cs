using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Level;

/// <summary>Where one enemy of a stop stands, and which kinds it may be.</summary>
public sealed class EnemySpawnPoint : Component
{
    internal EnemyType enemyType = EnemyType.Basic;

    [Inject]
    public EnemyFactory EnemyFactory { get; set; } = null!;

    public EnemyType EnemyType => enemyType;

    public Enemy SpawnEnemy() => EnemyFactory.Create(enemyType, Transform);
}
