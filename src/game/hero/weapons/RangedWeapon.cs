using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Merrowin.Utils.Extensions;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Views;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>
/// Fires pooled arrows along its fire pattern, flat, from the shoot point; shows a nocked arrow on the bow from
/// the aim clip's start point, hidden while the attack clip loosens it.
/// </summary>
public sealed class RangedWeapon : Weapon
{
    [Inject]
    public BulletPool BulletPool { get; set; } = null!;

    internal FireStrategy fireStrategy = null!;
    internal Transform? shootPoint;
    internal BulletType bulletType;

    /// <summary>The layers its arrows reach: the hero's never reach his own.</summary>
    internal LayerMask reach = LayerMask.Everything;
    public int damage = 1;
    public float bulletSpeed = 40;

    /// <summary>Shots this weapon object may fire; 0 is unlimited, −1 is spent.</summary>
    internal int ammo;
    public ParticleEmitter? muzzle;
    int shots;
    Bullet? viewBullet;

    public int Shots => shots;

    public BulletType BulletType => bulletType;

    /// <summary>The collider of whoever holds the weapon: his own arrows start inside it and pass over it.</summary>
    public Collider? Wielder => Object.Parent?.GetInParent<Collider>();

    /// <summary>The bodies its arrows pass over besides its wielder: the fellows an archer shoots past.</summary>
    public Func<Rigidbody, bool>? Spares { get; set; }

    protected override void OnStart()
    {
        viewBullet = BulletPool.Spawn(bulletType, ShootPosition, damage, bulletSpeed);
        viewBullet.DisableTrail();
        // Nocked at the shoot point, it rides the string as the bow is drawn and is loosed from where it lies.
        var holder = shootPoint ?? Object.GetInChildren<BowModel>(includeInactive: true)?.Transform ?? Transform;
        viewBullet.Transform.SetParent(holder, keepWorldPlace: false);
        viewBullet.Transform.LocalPosition = Vector3.Zero;
        viewBullet.Transform.LocalRotation = Quaternion.Identity;
        viewBullet.Object.SetActive(false);
        var animations = weaponAnimator.Animations;
        animations.aim.OnStart += ShowNocked;
        animations.attack.OnStart += HideNocked;
        animations.attack.OnEnd += ShowNocked;
    }

    protected override void OnDestroyed()
    {
        var animations = weaponAnimator.Animations;
        animations.aim.OnStart -= ShowNocked;
        animations.attack.OnStart -= HideNocked;
        animations.attack.OnEnd -= ShowNocked;
        // The nocked arrow is a child of the bow and goes down with it; the pool must not keep it, or it would
        // hold the whole level it was in.
        if (viewBullet is not null)
            BulletPool.Discard(viewBullet);
        viewBullet = null;
    }

    // The bow sits a little off the aim in the fist; the nocked arrow lies along the aim, so that it leaves the
    // string as it lay. After the poses and their inverse kinematics, so the nock is where it is drawn.
    protected override void OnLateFrame()
    {
        if (viewBullet is { IsDestroyed: false } nocked && nocked.Object.ActiveInHierarchy && AimDirection != Vector3.Zero)
            nocked.Transform.Forward = AimDirection;
    }

    public override void Configure(Transform parent) => fireStrategy.Configure(parent);

    public override bool CanAttack() => base.CanAttack() && (ammo == 0 || shots < ammo);

    public override void Attack()
    {
        base.Attack();
        shots++;
        var aim = new Reach(reach, Wielder, Spares);
        var from = ShootPosition;
        foreach (var direction in fireStrategy.GetDirections())
        {
            var bullet = BulletPool.Spawn(bulletType, from, damage, bulletSpeed);
            bullet.Aim(aim);
            bullet.Fly(Flat(direction));
            muzzle?.Play();
        }
    }

    public override void Disable()
    {
        base.Disable();
        ammo = -1;
    }

    public override void StopAttack()
    {
        base.StopAttack();
        HideNocked();
    }

    /// <summary>Where the arrows start: the shoot point, else the weapon itself.</summary>
    public Vector3 ShootPosition => (shootPoint ?? Transform).Position;

    /// <summary>The way the middle arrow of a shot fired now would fly: the aim, flat.</summary>
    public Vector3 AimDirection => Flat(fireStrategy.Forward);

    static Vector3 Flat(Vector3 direction)
    {
        var flat = direction.WithZeroHeight();
        return flat.NormalizedOrZero();
    }

    void ShowNocked()
    {
        if (viewBullet is { IsDestroyed: false })
            viewBullet.Object.SetActive(true);
    }

    void HideNocked()
    {
        if (viewBullet is { IsDestroyed: false })
            viewBullet.Object.SetActive(false);
    }
}
