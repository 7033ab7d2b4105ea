using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>
/// What the enemy chases and attacks: the hero, or, once enchanted, the other live enemies of the hero's stop one
/// after another, until none is left and the enemy stands confused.
/// </summary>
public sealed class EnemyTargetProvider : Component, IEnchantable
{
    Enemy? enemy;
    IKillable? targetLife;

    [Inject]
    public ILevelMover LevelMover { get; set; } = null!;

    [Inject]
    public ILevelViewProvider LevelViewProvider { get; set; } = null!;

    public bool IsConfused { get; private set; }

    /// <summary>A spell has turned the enemy on his fellows, for good.</summary>
    public bool IsEnchanted { get; private set; }

    public Transform? Target { get; private set; }

    /// <summary>The target has died; an enchanted enemy's target is replaced within the death that downs it.</summary>
    public bool TargetIsDead => targetLife?.IsDead ?? false;

    public void Initialize(Enemy enemy)
    {
        this.enemy = enemy;
        var hero = LevelViewProvider.Level.Player;
        Target = hero.Transform;
        targetLife = hero.Entity;
    }

    public void Enchant()
    {
        // An enemy that has not woken has nobody to turn on: the spell is lost on it.
        if (enemy is null)
            return;
        IsEnchanted = true;
        enemy.Weapon?.Configure(DamageType.Normal);
        foreach (var other in LevelMover.CurrentPoint.Enemies)
        {
            if (other == enemy || other.IsDead)
                continue;
            Target = other.Transform;
            targetLife = other.Entity;
            other.OnDeath += OnTargetDeath;
            return;
        }
        IsConfused = true;
    }

    void OnTargetDeath(Enemy dead)
    {
        dead.OnDeath -= OnTargetDeath;
        Enchant();
    }
}
