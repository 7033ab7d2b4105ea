/*
 * Builds arrows from the template that each sealed factory selects through its BulletType.
 * Construct must have run before Create, which needs all three injected fields. Create returns the
 * arrow inactive, and the pool shows it only once it is placed and armed.
 */
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>Makes a new arrow of one kind from its template, injected, kept for the whole run.</summary>
public abstract class BulletFactory<T> : IFactory<T> where T : Bullet
{
    BulletSettings bulletSettings = null!;
    Container container = null!;
    Engine engine = null!;

    [Inject]
    public void Construct(BulletSettings bulletSettings, Container container, Engine engine)
    {
        this.bulletSettings = bulletSettings;
        this.container = container;
        this.engine = engine;
    }

    protected abstract BulletType BulletType { get; }

    public virtual T Create()
    {
        var template = bulletSettings.GetBullet(BulletType);
        var root = template.Build();
        // Injection covers the whole tree, so components on child objects get their dependencies
        // too.
        container.InjectTree(root);
        root.SetActive(false);
        // Arrows outlive every level: they belong to their pool, not to a scene.
        engine.Scenes.MakePersistent(root);
        // The component is looked up as Bullet and then cast, so a template holding a different
        // kind than T throws here.
        return (T)root.Require<Bullet>();
    }
}

public sealed class SimpleBulletFactory : BulletFactory<Bullet>
{
    protected override BulletType BulletType => BulletType.Simple;
}

public sealed class ExplosionBulletFactory : BulletFactory<Bullet>
{
    protected override BulletType BulletType => BulletType.Explosion;
}

public sealed class RicochetBulletFactory : BulletFactory<Bullet>
{
    protected override BulletType BulletType => BulletType.Ricochet;
}

public sealed class MagicBulletFactory : BulletFactory<Bullet>
{
    protected override BulletType BulletType => BulletType.Magic;
}
