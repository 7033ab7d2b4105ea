using System.Numerics;
using Merrowin.Platform.Injection;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>
/// The pool of one arrow kind. Idle arrows are inactive; a spawn places and arms one and shows it, a despawn
/// hides it for the next spawn.
/// </summary>
public abstract class SingleBulletPool : MemoryPool<Bullet>
{
    public abstract BulletType BulletType { get; }

    public Bullet Spawn(Vector3 position, int damage, float speed)
    {
        var bullet = Spawn();
        // Placed before it is shown, so that its trail does not streak from where it last stopped.
        Reinitialize(position, damage, speed, bullet);
        bullet.Object.SetActive(true);
        return bullet;
    }

    protected virtual void Reinitialize(Vector3 position, int damage, float speed, Bullet bullet)
    {
        bullet.Transform.Position = position;
        bullet.Init(damage, speed);
    }

    protected override void OnCreated(Bullet item) => item.Object.SetActive(false);

    protected override void OnDespawned(Bullet item) => item.Object.SetActive(false);
}

public abstract class SingleBulletPool<T> : SingleBulletPool where T : Bullet
{
}

public sealed class SimpleBulletPool : SingleBulletPool<SimpleBullet>
{
    public override BulletType BulletType => BulletType.Simple;
}

public sealed class ExplosionBulletPool : SingleBulletPool<ExplosionBullet>
{
    public override BulletType BulletType => BulletType.Explosion;
}

public sealed class RicochetBulletPool : SingleBulletPool<RicochetBullet>
{
    public override BulletType BulletType => BulletType.Ricochet;

    protected override void Reinitialize(Vector3 position, int damage, float speed, Bullet bullet)
    {
        base.Reinitialize(position, damage, speed, bullet);
        ((RicochetBullet)bullet).ricochets = 0;
    }
}

public sealed class MagicBulletPool : SingleBulletPool<MagicBullet>
{
    public override BulletType BulletType => BulletType.Magic;
}
