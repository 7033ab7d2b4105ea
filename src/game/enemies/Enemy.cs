using System.Collections;
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.States;
using Vorlyn.Tavrin.Weapons;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>
/// One enemy, dressed at creation from a preset. It sleeps, invulnerable, until its stop is reached; then it turns
/// on its target and fights through its behaviour machine, while its effect machine shows each hit and its death.
/// </summary>
public sealed class Enemy : Component
{
    internal StateMachine stateMachine = null!;
    internal StateMachine effectStateMachine = null!;
    internal CharacterMovement movement = null!;
    internal EnemyAnimator animator = null!;
    internal Entity entity = null!;
    internal EnemyTargetProvider enemyTargetProvider = null!;
    internal EnemyTimeProvider enemyTimeProvider = null!;
    WeaponHolder? weaponHolder;
    Collider? collider;

    [Inject(Optional = true)]
    CoinPayer? coinPayer = null;

    public event Action<Enemy>? OnDeath;

    /// <summary>The damage type of a hit taken in the current frame; 0 otherwise.</summary>
    public DamageType AffectedBy { get; private set; }

    public EnemyType Type { get; private set; }

    public EnemyFxRoots FxRoots { get; private set; } = null!;

    public SkinnedMeshRenderer SkinnedMesh { get; private set; } = null!;

    public Transform? Target => enemyTargetProvider.Target;

    public bool IsConfused => enemyTargetProvider.IsConfused;

    public bool TargetIsDead => enemyTargetProvider.TargetIsDead;

    public bool CanMove => movement.CanMove;

    public bool IsDead => entity.IsDead;

    public float AttackRange => Weapon?.AttackRange ?? 0;

    public EnemyAnimator Animator => animator;

    public Weapon? Weapon => weaponHolder?.Weapon;

    public float MaxSpeed => movement.MaxSpeed;

    public Entity Entity => entity;

    public void Initialize(EnemyType type, Weapon weapon, EnemyModel enemyModel, int health, float speed)
    {
        Type = type;
        movement.Initialize(enemyTimeProvider);
        animator.Initialize(weapon, enemyModel, enemyTimeProvider);
        weaponHolder = enemyModel.WeaponHolder;
        collider = enemyModel.Collider;
        FxRoots = enemyModel.FxRoots;
        SkinnedMesh = enemyModel.SkinnedMesh;
        weaponHolder.ChangeWeapon(weapon);
        // Enemies take no aim of their own: a bow shoots the way the body faces.
        weapon.Configure(enemyModel.Transform);
        if (weapon is RangedWeapon bow)
            bow.Spares = IsFellow;
        entity.SetMaxHealth(health);
        entity.MakeInvulnerable();
        movement.SetMaxSpeed(speed);
        effectStateMachine.Initialize();
    }

    public void StartBehaviour()
    {
        if (entity.IsDead)
            return;
        enemyTimeProvider.SlowDown();
        enemyTargetProvider.Initialize(this);
        movement.Activate();
        stateMachine.Initialize();
        entity.MakeVulnerable();
    }

    public void Move(Vector3 direction) => movement.Move(direction);

    public void RotateTowards(Vector3 direction) => movement.RotateTowards(direction);

    public bool CanAttack() => Weapon?.CanAttack() ?? false;

    [EditorButton]
    public void Attack()
    {
        animator.Attack();
        Weapon?.Attack();
    }

    public void SetMaxSpeed(float speed) => movement.SetMaxSpeed(speed);

    public void Deactivate()
    {
        weaponHolder?.Stop();
        stateMachine.Stop();
        enemyTimeProvider.Stop();
        if (collider is not null)
            collider.Enabled = false;
    }

    public void Freeze() => enemyTimeProvider.Freeze();

    public void Resume() => enemyTimeProvider.Resume();

    protected override void OnStart()
    {
        entity.OnHit += ProcessHit;
        entity.OnDeath += ProcessDeath;
        if (coinPayer is not null)
            OnDeath += coinPayer.OnEnemyKilled;
    }

    protected override void OnDestroyed()
    {
        entity.OnHit -= ProcessHit;
        entity.OnDeath -= ProcessDeath;
    }

    // An archer shoots past his fellows while he fights the hero; once a spell turns him on them, they count.
    bool IsFellow(Rigidbody body) => !enemyTargetProvider.IsEnchanted && body.Object.Get<Enemy>() is not null;

    void ProcessHit(Hit hit)
    {
        AffectedBy = hit.damageType;
        StopRoutine(nameof(ResetDamage));
        StartRoutine(nameof(ResetDamage));
    }

    IEnumerator ResetDamage()
    {
        yield return null;
        AffectedBy = 0;
    }

    void ProcessDeath(Hit hit)
    {
        movement.Stop();
        OnDeath?.Invoke(this);
    }
}
