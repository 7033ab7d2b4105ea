using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.LevelBased.Logic;

/// <summary>Counts the kills of the current level among its stops' enemies, from 0 at each start.</summary>
public sealed class EnemyKillsProvider
{
    [Inject]
    internal ILevelViewProvider levelViewProvider = null!;

    int currentKills;

    [Inject]
    public EnemyKillsProvider(SignalBus signalBus)
    {
        signalBus.Subscribe<LevelStarted>(SubscribeEnemies);
        signalBus.Subscribe<LevelStarted>(ResetKillsCount);
    }

    public event Action<int>? OnKillsCountChanged;

    /// <summary>Each kill of the level, with the enemy, once it is counted.</summary>
    public event Action<Enemy>? OnKill;

    public void OnEnemyKilled(Enemy enemy)
    {
        currentKills++;
        OnKillsCountChanged?.Invoke(currentKills);
        OnKill?.Invoke(enemy);
    }

    void SubscribeEnemies()
    {
        foreach (var point in levelViewProvider.Level.LevelPoints)
        {
            foreach (var enemy in point.Enemies)
                enemy.OnDeath += OnEnemyKilled;
        }
    }

    void ResetKillsCount()
    {
        currentKills = 0;
        OnKillsCountChanged?.Invoke(0);
    }
}
