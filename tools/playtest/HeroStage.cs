using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Input;
using Vorlyn.Tavrin;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons;

namespace Tavrin.Playtest;

/// <summary>The game's own hero, made from his template and holding a bow, on a bare engine with what he needs injected.</summary>
static class HeroStage
{
    public static PlayerView Place(Engine engine, Vector3 at, Template<Weapon>? bow = null)
    {
        GameLayers.Register(engine);
        var container = new Container();
        container.BindInstance(engine);
        container.BindInstance(new BulletSettings { bullets = [.. Arrows.All] });
        container.Bind<BulletPool>().AsSingle();
        HeroBindings.BindBulletPools(container);
        container.BindInterfacesAndSelfTo<InputProvider>().AsSingle();
        container.Start();
        var stage = engine.Place(new SceneObject("Stage"));
        stage.Transform.Position = at;
        var hero = container.InstantiateTemplate(HeroTemplate.Hero, stage.Transform);
        hero.ChangeWeapon(container.InstantiateTemplate(bow ?? Bows.Bow, stage.Transform));
        return hero;
    }

    /// <summary>Runs him on along +z at his own speed, as the path would.</summary>
    public static void Run(PlayerView hero, float speed = 5)
    {
        hero.MoveTo(hero.Transform, () => { });
        hero.Object.Add(new Runner { speed = speed });
    }

    sealed class Runner : Component
    {
        internal float speed;

        protected internal override void OnFrame() => Transform.Position += new Vector3(0, 0, speed * Time.DeltaTime);
    }
}
