/*
 * Passes the level flow's orders on to the hero's movement, rotator, weapon, animator and aim
 * line. At a stop, StartRotating turns him to the edge of his arc first, while StartShooting faces
 * him straight ahead; both lead to PrepareShooting, which shows the aim line and raises
 * OnShootingStarted. StopRotating ends that phase and raises OnShootingEnded. ChangeWeapon has to
 * come before any walking or aiming, because the animator gets its weapon animator there.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// The hero as the level flow drives him: walk to a stop, sweep or face a boss, draw and shoot, win or die.
/// A level has one outcome: once dead he neither walks, aims, shoots nor wins; once he has won nothing hurts him.
/// </summary>
public sealed class PlayerView : Component
{
    internal PlayerMovement movement = null!;
    internal Entity entity = null!;
    internal PlayerRotator rotation = null!;
    internal WeaponHolder weaponHolder = null!;
    internal PlayerAnimator playerAnimator = null!;
    internal AimLine aimLine = null!;

    public event Action? OnShootingStarted;

    public event Action? OnShootingEnded;

    public event Action? OnPlayerDeath;

    public event Action? OnEnemyTargeted;

    public float Tension { get; private set; }

    public bool IsDead => entity.IsDead;

    public bool HasWon { get; private set; }

    /// <summary>Whether he stands at a stop with his aim line shown, as between shooting started and ended.</summary>
    public bool IsAiming => aimLine.IsShown;

    public Entity Entity => entity;

    public Weapon? Weapon => weaponHolder.Weapon;

    protected override void OnCreated()
    {
        entity.OnDeath += ProcessDeath;
        aimLine.OnEnemyTargeted += EnemyTargeted;
    }

    protected override void OnDestroyed()
    {
        entity.OnDeath -= ProcessDeath;
        aimLine.OnEnemyTargeted -= EnemyTargeted;
    }

    public void Initialize() => movement.SetAtPathStart();

    public void ChangeWeapon(Weapon weapon)
    {
        weapon.Configure(playerAnimator.Transform);
        weaponHolder.ChangeWeapon(weapon);
        playerAnimator.Initialize(this, weapon);
    }

    public void MoveTo(Transform movePoint, Action onPointReached)
    {
        if (IsOver)
            return;
        playerAnimator.Move();
        movement.MoveTo(movePoint, onPointReached);
        weaponHolder.Weapon?.Lock();
    }

    public void StartRotating(Vector3 forward)
    {
        if (IsOver)
            return;
        rotation.SetForward(forward);
        // PrepareShooting is the rotator's completion callback, so shooting opens only once he has
        // reached the arc's edge.
        rotation.StartRotation(PrepareShooting);
    }

    public void StartShooting(Vector3 forward)
    {
        if (IsOver)
            return;
        rotation.SetForward(forward);
        PrepareShooting();
    }

    public void UpdateTension(float normalizedTension)
    {
        // Kept as well as shown: the animator ignores tension until its draw clip plays, then
        // reads this value, so a drag begun during the aim clip still counts.
        Tension = normalizedTension;
        playerAnimator.UpdateTension(normalizedTension);
    }

    public bool CanAttack() => !IsDead && weaponHolder.Weapon is { } weapon && weapon.CanAttack();

    /// <summary>
    /// Does not ask the weapon whether it is ready; PlayerInput calls CanAttack first.
    /// </summary>
    [EditorButton]
    public void Attack()
    {
        if (IsDead || weaponHolder.Weapon is not { } weapon)
            return;
        weapon.Attack();
        playerAnimator.Attack();
        // The animator reads Tension again when the attack clip ends, so zero here makes the next
        // draw start from rest.
        Tension = 0;
    }

    public void StopRotating()
    {
        aimLine.Deactivate();
        rotation.StopRotation();
        weaponHolder.Weapon?.StopAttack();
        OnShootingEnded?.Invoke();
    }

    public void RotateToOrigin()
    {
        // Only death blocks this; a hero who has won can still be turned back to his parent's
        // heading.
        if (!IsDead)
            rotation.RotateToOrigin();
    }

    public void MakeWinPose()
    {
        if (IsOver)
            return;
        HasWon = true;
        entity.MakeInvulnerable();
        playerAnimator.Win();
        aimLine.Deactivate();
    }

    /// <summary>Kills the hero at once, whatever protects him.</summary>
    [EditorButton]
    public void Die() => entity.TakeHit(new Hit { damageType = DamageType.Normal, damage = entity.MaxHealth });

    bool IsOver => IsDead || HasWon;

    void PrepareShooting()
    {
        // Checked again because a win does not cancel a turn already under way, and its callback
        // would otherwise replace the win pose with the aim.
        if (IsOver)
            return;
        aimLine.Activate();
        Aim();
    }

    void Aim()
    {
        playerAnimator.Aim();
        OnShootingStarted?.Invoke();
    }

    void ProcessDeath(Hit hit)
    {
        movement.Stop();
        rotation.StopRotation();
        playerAnimator.Death();
        aimLine.Deactivate();
        // A death after the win still stops and poses him but is not announced, so no LevelFailing
        // follows from it.
        if (!HasWon)
            OnPlayerDeath?.Invoke();
    }

    void EnemyTargeted() => OnEnemyTargeted?.Invoke();
}
