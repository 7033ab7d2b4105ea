using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin;

/// <summary>The hero's part of the game installer's bindings, each group called at its place in the order.</summary>
public static class HeroBindings
{
    /// <summary>The weapon templates and the character templates, injected once loaded.</summary>
    public static void BindWeaponAndPrefabSettings(Container container)
    {
        container.BindInterfacesAndSelfTo<WeaponSettings>().FromResourceSettings().OnInstantiated((c, s) => c.Container.Inject(s));
        container.Bind<PrefabSettings>().FromResourceSettings();
    }

    /// <summary>The arrow templates and the service that spawns arrows of every kind.</summary>
    public static void BindBullets(Container container)
    {
        container.Bind<BulletSettings>().FromResourceSettings();
        container.Bind<BulletPool>().AsSingle();
    }

    public static void BindPlayer(Container container)
    {
        container.Bind<PlayerDeathChecker>().AsSingle().NonLazy();
        container.Bind<PlayerFactory>().AsSingle().NonLazy();
        container.BindFactory<Merrowin.Platform.Scenes.Template<Weapon>, Weapon, WeaponFactory>()
            .FromMethod((context, template) => context.Container.InstantiateTemplate(template));
    }

    /// <summary>One pool of ten arrows for each kind, each also bound as a <see cref="SingleBulletPool"/>.</summary>
    public static void BindBulletPools(Container container)
    {
        Pool<SimpleBulletPool, SimpleBulletFactory>(container);
        Pool<ExplosionBulletPool, ExplosionBulletFactory>(container);
        Pool<RicochetBulletPool, RicochetBulletFactory>(container);
        Pool<MagicBulletPool, MagicBulletFactory>(container);
    }

    public static void BindWeaponUnlocks(Container container) =>
        container.BindInterfacesAndSelfTo<UnlockableWeaponProvider>().AsSingle();

    static void Pool<TPool, TFactory>(Container container) where TPool : SingleBulletPool where TFactory : IFactory<Bullet>
    {
        container.BindMemoryPool<Bullet, TPool>().WithInitialSize(10).FromFactory<TFactory>();
        container.Bind<SingleBulletPool>().FromResolve<TPool>();
    }
}
