using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Level;

/// <summary>
/// One stop of the hero. Its enemies are made, asleep, with the area; when the hero arrives they wake, and once
/// every one is dead and every objective cleared the stop reports itself cleared.
/// </summary>
public sealed class LevelPoint : Component
{
    internal List<EnemySpawnPoint> enemySpawnPoints = [];
    internal List<Objective> objectives = [];
    internal Transform movePoint = null!;

    public List<EnemySpawnPoint> EnemySpawnPoints => enemySpawnPoints;

    public List<Enemy> Enemies { get; } = [];

    public List<Objective> Objectives => objectives;

    public Transform MovePoint => movePoint;

    public event Action<LevelPoint>? OnPointCleared;

    public bool HasBoss => Enemies.Exists(e => e.Type.IsBoss());

    /// <summary>A spawn point that cannot make its enemy is logged with its place and left empty; the stop still plays.</summary>
    protected override void OnCreated()
    {
        foreach (var spawnPoint in enemySpawnPoints)
        {
            try
            {
                Enemies.Add(spawnPoint.SpawnEnemy());
            }
            catch (InvalidOperationException e)
            {
                Log.Error($"{PathOf(spawnPoint.Object)} makes no enemy: {e.Message}");
            }
        }
    }

    static string PathOf(SceneObject o) => o.Parent is { } parent ? PathOf(parent) + "/" + o.Name : o.Name;

    /// <summary>Wakes the stop for the hero; false when it was already cleared, so he does not aim here.</summary>
    public bool TryInitialize()
    {
        if (TryComplete())
            return false;
        foreach (var enemy in Enemies)
            enemy.StartBehaviour();
        foreach (var enemy in Enemies)
            enemy.OnDeath += CheckRemainingEnemies;
        foreach (var objective in objectives)
            objective.OnCleared += CheckRemainingObjectives;
        return true;
    }

    bool TryComplete()
    {
        if (!Enemies.TrueForAll(e => e.IsDead) || !objectives.TrueForAll(o => o.IsCleared))
            return false;
        OnPointCleared?.Invoke(this);
        return true;
    }

    void CheckRemainingEnemies(Enemy enemy)
    {
        enemy.OnDeath -= CheckRemainingEnemies;
        TryComplete();
    }

    void CheckRemainingObjectives(Objective objective)
    {
        objective.OnCleared -= CheckRemainingObjectives;
        TryComplete();
    }
}
