using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>
/// The health of anything that can be shot and killed. It refuses hits while invulnerable, dead, immune to the
/// hit's type or within six physics steps of its last hit, and dies once, when its health reaches 0.
/// </summary>
public class Entity : Component, IEntity
{
    /// <summary>Hits that come sooner after the last one, in physics steps, are refused.</summary>
    public const int HitCooldownSteps = 5;

    internal int health = 1;
    internal DamageType immuneTo;
    bool canBeHit = true;
    int stepsSinceLastHit;

    public event Action<Hit>? OnDeath;

    public event Action<Hit>? OnHit;

    public int Health { get; private set; }

    public bool IsDead { get; private set; }

    public int MaxHealth
    {
        get => health;
        set => health = value;
    }

    public bool CanBeHit => canBeHit;

    protected override void OnStart() => Health = health;

    protected override void OnPhysicsStep() => stepsSinceLastHit++;

    public bool CanTakeHit(Hit hit) =>
        canBeHit && !IsDead && (immuneTo & hit.damageType) == 0 && stepsSinceLastHit > HitCooldownSteps;

    /// <summary>
    /// Applies the hit without asking <see cref="CanTakeHit"/>, except that a dead entity takes nothing, so that
    /// a death is raised, paid and counted once whoever delivers the hit.
    /// </summary>
    public void TakeHit(Hit hit)
    {
        if (IsDead)
            return;
        stepsSinceLastHit = 0;
        Health = Math.Max(0, Health - hit.damage);
        OnHit?.Invoke(hit);
        if (Health == 0)
            Die(hit);
    }

    public void SetMaxHealth(int value)
    {
        health = value;
        Health = value;
    }

    public void MakeInvulnerable() => canBeHit = false;

    public void MakeVulnerable() => canBeHit = true;

    public void Reset()
    {
        IsDead = false;
        Health = health;
    }

    protected virtual void Die(Hit hit)
    {
        IsDead = true;
        OnDeath?.Invoke(hit);
    }
}
