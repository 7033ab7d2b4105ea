using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>
/// The timing and locking of a weapon and its attack events. Every weapon is locked from its aim clip's start
/// point to its end point; an attack needs the lock open and the time between attacks passed.
/// </summary>
public abstract class Weapon : Component
{
    public WeaponAnimator weaponAnimator = null!;
    internal float attackRange;
    internal float timeBetweenAttacks;
    protected float lastAttackTime;
    protected bool isLocked;

    public event Action? OnAttackStart;

    public event Action? OnAttackEnd;

    public float AttackRange => attackRange;

    public float TimeBetweenAttacks => timeBetweenAttacks;

    public bool IsLocked => isLocked;

    protected override void OnCreated()
    {
        var aim = weaponAnimator.Animations.aim;
        aim.OnStart += Lock;
        aim.OnEnd += Unlock;
    }

    protected override void OnDisabled() => StopAttack();

    public virtual void Configure(DamageType damageType)
    {
    }

    public virtual void Configure(Transform parent)
    {
    }

    public virtual bool CanAttack() => !isLocked && lastAttackTime + timeBetweenAttacks < Time.Time;

    public virtual void Attack()
    {
        lastAttackTime = Time.Time;
        OnAttackStart?.Invoke();
    }

    protected virtual void EndAttack() => OnAttackEnd?.Invoke();

    /// <summary>Hides the weapon and ends its attack.</summary>
    public virtual void Disable()
    {
        Object.SetActive(false);
        StopAttack();
    }

    public virtual void StopAttack()
    {
        EndAttack();
        StopAllRoutines();
    }

    public void Lock() => isLocked = true;

    public void Unlock() => isLocked = false;
}
