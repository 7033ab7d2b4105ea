using System.Numerics;
using Merrowin.Platform.Injection;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>Hands out arrows of every kind from the kind pools the container holds.</summary>
public sealed class BulletPool
{
    [Inject]
    public Container Container { get; set; } = null!;

    List<SingleBulletPool>? pools;

    /// <summary>The kind pools, taken from the container when first needed (the pools make arrows that need this).</summary>
    public List<SingleBulletPool> Pools => pools ??= Container.ResolveAll<SingleBulletPool>();

    public Bullet Spawn(BulletType bulletType, Vector3 position, int damage, float bulletSpeed) =>
        GetPoolFor(bulletType).Spawn(position, damage, bulletSpeed);

    public void Despawn(Bullet bullet) => GetPoolFor(bullet.BulletType).Despawn(bullet);

    /// <summary>Lets go of an arrow destroyed while out of the pool.</summary>
    public void Discard(Bullet bullet) => GetPoolFor(bullet.BulletType).Discard(bullet);

    SingleBulletPool GetPoolFor(BulletType type) =>
        Pools.FirstOrDefault(p => p.BulletType == type) ?? throw new InvalidOperationException($"No arrow pool for {type}");
}
