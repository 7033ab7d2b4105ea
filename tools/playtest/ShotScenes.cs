using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons;

namespace Tavrin.Playtest;

/// <summary>The scenes the pictures are taken of.</summary>
static class ShotScenes
{
    static readonly RenderQuality[] Default = [RenderQuality.Medium];
    static readonly RenderQuality[] Every = [RenderQuality.Low, RenderQuality.Medium, RenderQuality.High];

    public static IReadOnlyList<ShotScene> All { get; } =
    [
        new("meadow-game", Default, engine => Meadow(engine, GameCamera)),
        new("meadow-home", Default, engine => Meadow(engine, HomeCamera)),
        new("area-meadow_1", Default, engine => Area(engine, "meadow_1", 0)),
        new("area-meadow_2", Default, engine => Area(engine, "meadow_2", 1)),
        new("area-meadow_3", Default, engine => Area(engine, "meadow_3", 2)),
        new("area-meadow_3-home", Default, engine => Area(engine, "meadow_3", -1)),
        .. WorldShots(),
        new("lineup-meadow", Default, engine => LineUp(engine, "meadow", MeadowEnemies.Bandit, MeadowEnemies.Archer, MeadowEnemies.Brute, MeadowEnemies.Chieftain), WarmUpFrames: 2),
        new("lineup-canyon", Default, engine => LineUp(engine, "canyon", WorldEnemies.Canyon.Basic, WorldEnemies.Canyon.Archer, WorldEnemies.Canyon.Big, WorldEnemies.Canyon.Boss), WarmUpFrames: 2),
        new("lineup-tundra", Default, engine => LineUp(engine, "tundra", WorldEnemies.Tundra.Basic, WorldEnemies.Tundra.Archer, WorldEnemies.Tundra.Big, WorldEnemies.Tundra.Boss), WarmUpFrames: 2),
        new("lineup-keep", Default, engine => LineUp(engine, "keep", WorldEnemies.Keep.Basic, WorldEnemies.Keep.Archer, WorldEnemies.Keep.Big, WorldEnemies.Keep.Boss), WarmUpFrames: 2),
        new("lineup-bows", Default, BowLineUp, WarmUpFrames: 2),
        new("dissolve", Default, Dissolve),
        new("effects", Default, Effects, WarmUpFrames: 24),
        new("bandits", Default, Bandits, WarmUpFrames: 2),
        new("bandit-effects", Default, BanditEffects, WarmUpFrames: 20),
        new("hero-run", Default, HeroRunning, WarmUpFrames: 8),
        new("hero-draw", Default, engine => HeroDrawing(engine, draw: 1), WarmUpFrames: 50),
        new("hero-draw-close", Default, engine => HeroDrawing(engine, draw: 1, close: true), WarmUpFrames: 50),
        new("crate-pieces", Default, CrateInPieces, WarmUpFrames: 26),
        new("hero-run-strip", Default, HeroRunning, WarmUpFrames: 14, StripFrames: 6, StripStep: 3),
        new("hero-raise-strip", Default, engine => HeroDrawing(engine, draw: 0), WarmUpFrames: 2, StripFrames: 6, StripStep: 6),
        new("hero-draw-strip", Default, engine => HeroDrawing(engine, draw: 0, animate: true), WarmUpFrames: 42, StripFrames: 6, StripStep: 6),
        new("strip-swing", Default, engine => EnemyMotion(engine, MeadowEnemies.Bandit, EnemyWeapons.ClubId, HumanoidClips.MeleeSwing()), WarmUpFrames: 1, StripFrames: 6, StripStep: 6),
        new("strip-enemy-run", Default, engine => EnemyMotion(engine, WorldEnemies.Canyon.Basic, EnemyWeapons.AxeId, HumanoidClips.Run()), WarmUpFrames: 1, StripFrames: 6, StripStep: 3),
        new("strip-enemy-death", Default, engine => EnemyMotion(engine, WorldEnemies.Tundra.Big, EnemyWeapons.AxeId, EnemyRig.Death), WarmUpFrames: 1, StripFrames: 6, StripStep: 8),
        new("road-home", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Home)),
        new("road-fight", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Fight)),
        new("road-completed", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Completed)),
        new("road-failed", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Failed)),
        new("road-boss", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Boss)),
        .. WideShots(),
        .. Enumerable.Range(1, 20).Select(level => new ShotScene($"campaign-{level:00}", Default, _ => { }, Boot: () => RoadShots.FightAt(level))),
        new("road-revive", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Revive)),
        new("debug-1-level", Default, _ => { }, WarmUpFrames: 3, Boot: () => DebugShots.Boot(0)),
        new("debug-2-hero", Default, _ => { }, WarmUpFrames: 3, Boot: () => DebugShots.Boot(1)),
        new("debug-3-device", Default, _ => { }, WarmUpFrames: 3, Boot: () => DebugShots.Boot(2)),
        new("debug-4-options", Default, _ => { }, WarmUpFrames: 3, Boot: () => DebugShots.Boot(3)),
    ];

    /// <summary>The home screen and a fight in a landscape window and on a full-HD screen: the world fills both.</summary>
    static IEnumerable<ShotScene> WideShots()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            yield return new($"road-home-{width}x{height}", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Home), Width: width, Height: height);
            yield return new($"road-fight-{width}x{height}", Default, _ => { }, Boot: () => RoadShots.Boot(RoadShots.Moment.Fight), Width: width, Height: height);
        }
    }

    /// <summary>The game's hero running on the trail in the sun, seen from the side and a little ahead, the camera running with him.</summary>
    static void HeroRunning(Engine engine)
    {
        var hero = HeroStage.Place(engine, Ground(engine));
        HeroStage.Run(hero);
        FollowCamera(hero, new Vector3(3.6f, 1.7f, 2.2f), new Vector3(0, 1f, 0.2f), 42f);
    }

    /// <summary>
    /// The game's hero taking aim along +z and drawing to <paramref name="draw"/> once his bow is up; with
    /// <paramref name="animate"/> the draw runs from rest to full over half a second instead.
    /// </summary>
    static void HeroDrawing(Engine engine, float draw, bool close = false, bool animate = false)
    {
        var hero = HeroStage.Place(engine, Ground(engine));
        hero.Object.Add(new BowDrawer { hero = hero, draw = draw, animate = animate });
        var eye = close ? new Vector3(1.9f, 1.8f, 1.3f) : new Vector3(3.2f, 2.0f, 2.2f);
        FollowCamera(hero, eye, new Vector3(0.1f, close ? 1.45f : 1.2f, 0.1f), close ? 38f : 45f);
    }

    /// <summary>A camera that moves with the hero, at <paramref name="eye"/> from him and looking at <paramref name="look"/>.</summary>
    static void FollowCamera(PlayerView hero, Vector3 eye, Vector3 look, float fieldOfView)
    {
        var camera = hero.Object.AddChild(new SceneObject("Camera"));
        camera.Transform.SetPositionAndRotation(hero.Transform.Position + eye, Rotations.LookRotation(look - eye));
        camera.Add(new Camera { fieldOfView = fieldOfView });
    }

    /// <summary>A crate broken a third of a second ago, its pieces in the air over the trail.</summary>
    static void CrateInPieces(Engine engine)
    {
        var at = Ground(engine);
        var crate = engine.Place(Crate.Build());
        crate.Transform.Position = at + new Vector3(0, 0, 1.5f);
        var whole = engine.Place(Crate.Build(seed: 2));
        whole.Transform.SetPositionAndRotation(at + new Vector3(-1.4f, 0, 2.4f), Rotations.FromEuler(0, 25, 0));
        crate.Add(new BreakSoon());
        var eye = at + new Vector3(2.6f, 2.8f, -3.2f);
        AddCamera(engine, eye, Rotations.LookRotation(at + new Vector3(-0.2f, 0.6f, 1.8f) - eye), 45f);
    }

    /// <summary>The meadow, with a flat collider at the trail's height for feet and pieces to land on; where to stand.</summary>
    static Vector3 Ground(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        var at = new Vector3(MeadowGround.TrailX(0), 0, 0);
        at.Y = MeadowGround.Height(at.X, at.Z);
        var ground = new SceneObject("Ground collider");
        ground.Transform.Position = at - new Vector3(0, 0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        engine.Place(ground);
        return at;
    }

    static void Meadow(Engine engine, Action<Engine, Vector3> camera)
    {
        engine.Place(MeadowPatch.Build());
        var hero = Standing(engine.Place(HeroModel.Build()));
        var at = new Vector3(MeadowGround.TrailX(0), 0, 0);
        hero.Transform.Position = at;
        camera(engine, at);
    }

    /// <summary>A shipped level area with the hero at one of its stops under the game camera; at stop -1 at its start under the home camera.</summary>
    static void Area(Engine engine, string areaId, int stop) => View(engine, Area(engine, areaId), stop);

    static Transform Area(Engine engine, string areaId)
    {
        var resources = new ResourceIndex(GameBoot.ResourceFolder);
        LevelAreas.Register(resources);
        return engine.Instantiate(resources.Load<Template<PrefabArea>>(LevelAreas.Folder + "/" + areaId)!).Transform;
    }

    /// <summary>The hero at a stop of an area seen by the game camera, or at its start by the home view when the stop is -1.</summary>
    static void View(Engine engine, Transform area, int stop)
    {
        var stops = area.Find("Stops")!.Children;
        var at = stop < 0 ? area.Find("PlayerSpawnPoint")! : stops[Math.Min(stop, stops.Count - 1)];
        var hero = Standing(engine.Place(HeroModel.Build()));
        hero.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        if (stop < 0)
        {
            var eye = at.TransformPoint(new Vector3(1.2f, 1.5f, 4.6f));
            AddCamera(engine, eye, Rotations.LookRotation(at.Position + new Vector3(0, 1.25f, 0) - eye), 45f);
            return;
        }
        AddCamera(engine, at.TransformPoint(new Vector3(0, 9.5f, -6.5f)), at.Rotation * Rotations.FromEuler(41f, 0, 0), 58f);
    }

    /// <summary>Each world's own areas: the game camera at a first and a third stop, and the home view.</summary>
    static IEnumerable<ShotScene> WorldShots()
    {
        foreach (var world in (string[])["meadow", "canyon", "tundra", "keep"])
        {
            yield return new($"world-{world}-1", Default, engine => Area(engine, $"{world}_1", 0), WarmUpFrames: 30);
            yield return new($"world-{world}-3", Default, engine => Area(engine, $"{world}_4", 2), WarmUpFrames: 30);
            yield return new($"world-{world}-home", Default, engine => Area(engine, $"{world}_2", -1), WarmUpFrames: 30);
        }
    }

    /// <summary>
    /// The hero and one world's basic fighter, archer, big one and boss, armed, on their own world's first trail:
    /// the three of a man's height in front, the big one and the boss behind them.
    /// </summary>
    static void LineUp(Engine engine, string world, Template<EnemyModel> basic, Template<EnemyModel> archer, Template<EnemyModel> big, Template<EnemyModel> boss)
    {
        var start = Area(engine, $"{world}_1").Find("PlayerSpawnPoint")!;
        Vector3 At(float x, float z) => start.TransformPoint(new Vector3(x, 0, z));
        var facing = start.Rotation * Rotations.Yaw(180);
        var hero = Standing(engine.Place(HeroModel.Build()));
        hero.Transform.SetPositionAndRotation(At(-1.35f, 8f), facing * Rotations.Yaw(-10));
        (Template<EnemyModel> Model, string Weapon, float X, float Z)[] cast =
        [
            (basic, EnemyWeapons.ClubId, -0.4f, 8f),
            (archer, EnemyWeapons.BowId, 0.55f, 8f),
            (big, EnemyWeapons.AxeId, -0.9f, 9.6f),
            (boss, EnemyWeapons.AxeId, 1.05f, 10.4f),
        ];
        foreach (var (model, weapon, x, z) in cast)
        {
            var enemy = engine.Place(model.Build());
            enemy.Transform.SetPositionAndRotation(At(x, z), facing * Rotations.Yaw(x * 8));
            var look = enemy.Require<EnemyModel>();
            var weaponModel = EnemyWeapons.All.First(w => w.Name == weapon).Build();
            weaponModel.Transform.SetParent(look.WeaponHolder.Transform, keepWorldPlace: false);
            look.AnimationPlayer.Play(HumanoidClips.Idle()).NormalizedTime = 0.3f;
            look.AnimationPlayer.Speed = 0;
        }
        // Far enough back that the tallest boss's horns and crest stay in the picture.
        var eye = start.TransformPoint(new Vector3(0.1f, 2.5f, -1.2f));
        AddCamera(engine, eye, Rotations.LookRotation(start.TransformPoint(new Vector3(0.1f, 2.3f, 9f)) - eye), 46f);
    }

    /// <summary>The bows upright and side on, each over the arrow it shoots, two to a row.</summary>
    static void BowLineUp(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        var centre = new Vector3(MeadowGround.TrailX(0), MeadowGround.Height(MeadowGround.TrailX(0), 0), 0);
        for (var i = 0; i < Bows.All.Count; i++)
        {
            // Two to a row, each row centred, so the picture's narrow width holds every bow and arrow whole.
            var inRow = Math.Min(2, Bows.All.Count - i / 2 * 2);
            var at = centre + new Vector3((i % 2 - (inRow - 1) / 2f) * 1.15f, 3.35f - i / 2 * 1.3f, 0);
            var bow = engine.Instantiate(Bows.All[i], at, Rotations.Yaw(-100));
            bow.Transform.Find("Bow")!.LocalRotation = Quaternion.Identity;
            engine.Instantiate(ArrowOf(Bows.All[i]), at + new Vector3(-0.4f, -0.62f, 0), Rotations.Yaw(90));
        }
        var look = centre + new Vector3(0, 2.05f, 0);
        var eye = look + new Vector3(0, 0.3f, -5.9f);
        AddCamera(engine, eye, Rotations.LookRotation(look - eye), 45f);
    }

    /// <summary>The arrow a bow shoots, laid beside it.</summary>
    static Template<Bullet> ArrowOf(Template<Weapon> bow) => (bow.Value as RangedWeapon)?.BulletType switch
    {
        BulletType.Ricochet => Arrows.Ricochet,
        BulletType.Magic => Arrows.Magic,
        BulletType.Explosion => Arrows.Exploding,
        _ => Arrows.Plain,
    };

    /// <summary>An enemy in side view playing one clip from its start, for a strip of its motion.</summary>
    static void EnemyMotion(Engine engine, Template<EnemyModel> model, string weapon, AnimationClip clip)
    {
        var at = Ground(engine);
        var enemy = engine.Place(model.Build());
        enemy.Transform.SetPositionAndRotation(at + new Vector3(0, 0, 3), Rotations.Yaw(-90));
        var look = enemy.Require<EnemyModel>();
        var weaponModel = EnemyWeapons.All.First(w => w.Name == weapon).Build();
        weaponModel.Transform.SetParent(look.WeaponHolder.Transform, keepWorldPlace: false);
        look.AnimationPlayer.Play(clip);
        var eye = at + new Vector3(0.6f, 1.9f, -3.2f);
        AddCamera(engine, eye, Rotations.LookRotation(at + new Vector3(0, 1.3f, 3) - eye), 40f);
    }

    /// <summary>About 9.5 up and 6.5 behind the hero, looking 41° down.</summary>
    static void GameCamera(Engine engine, Vector3 hero) =>
        AddCamera(engine, hero + new Vector3(0, 9.5f, -6.5f), Rotations.FromEuler(41f, 0, 0), 58f);

    /// <summary>Low and close, the hero seen from the front with the world and sky behind him.</summary>
    static void HomeCamera(Engine engine, Vector3 hero)
    {
        var eye = hero + new Vector3(1.2f, 1.5f, 4.6f);
        AddCamera(engine, eye, Rotations.LookRotation(hero + new Vector3(0, 1.25f, 0) - eye), 45f);
    }

    /// <summary>Two heroes share one dissolving material; only the left one is half burnt away.</summary>
    static void Dissolve(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        var material = Material.Dissolving("Burn", new Color(1f, 0.55f, 0.15f));
        foreach (var (x, amount) in (ReadOnlySpan<(float, float)>)[(-0.8f, 0.5f), (0.8f, 0f)])
        {
            var hero = Standing(engine.Place(HeroModel.Build(material)));
            hero.Transform.Position = new Vector3(x, 0, 0);
            hero.Require<SkinnedMeshRenderer>().SetFloat(Material.Dissolve, amount);
        }
        var eye = new Vector3(0, 1.6f, 4.8f);
        AddCamera(engine, eye, Rotations.LookRotation(new Vector3(0, 1.1f, 0) - eye), 45f);
    }

    /// <summary>An aim line, an arrow's trail and two bursts of particles over the trail.</summary>
    static void Effects(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        var hero = Standing(engine.Place(HeroModel.Build()));
        var aim = engine.Place(new SceneObject("Aim line"));
        var line = aim.Add(new LineRenderer { width = 0.08f, Color = new Color(1f, 1f, 1f, 0.75f) });
        line.SetPositions([new Vector3(0, 1.2f, 0.4f), new Vector3(-1.5f, 1.2f, 14f)]);

        var arrow = engine.Place(new SceneObject("Arrow"));
        arrow.Add(new TrailRenderer { time = 0.35f, width = 0.16f, startColor = new Color(1f, 0.9f, 0.5f, 0.9f), endColor = new Color(1f, 0.5f, 0.2f, 0f) });
        arrow.Add(new ArcMover());

        var sparks = engine.Place(new SceneObject("Sparks"));
        sparks.Transform.SetPositionAndRotation(new Vector3(1.5f, 1f, 8f), Rotations.LookRotation(Vector3.UnitY));
        sparks.Add(new ParticleEmitter { burst = 60, coneAngle = 70f, minSpeed = 3f, maxSpeed = 7f, gravity = 9f, startSize = 0.45f, endSize = 0.12f, minLifetime = 0.6f, maxLifetime = 1f, startColor = new Color(1.4f, 1.1f, 0.5f), endColor = new Color(1f, 0.35f, 0.1f, 0f) });

        var smoke = engine.Place(new SceneObject("Smoke"));
        smoke.Transform.SetPositionAndRotation(new Vector3(-2f, 0.5f, 10f), Rotations.LookRotation(Vector3.UnitY));
        var soft = new Material("Smoke", ShaderKind.Particles) { Blend = BlendMode.Alpha };
        smoke.Add(new ParticleEmitter { Material = soft, burst = 16, rate = 30f, looping = true, coneAngle = 20f, minSpeed = 0.8f, maxSpeed = 1.6f, startSize = 1f, endSize = 2.4f, minLifetime = 1f, maxLifetime = 1.6f, startColor = new Color(0.55f, 0.55f, 0.6f, 0.7f), endColor = new Color(0.8f, 0.8f, 0.85f, 0f), drag = 0.5f });
        GameCamera(engine, hero.Transform.Position);
    }

    /// <summary>The meadow's bandits side by side, each in a pose of its own, the hero among them for scale.</summary>
    static void Bandits(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        var hero = Standing(engine.Place(HeroModel.Build()));
        hero.Transform.SetPositionAndRotation(new Vector3(-2.3f, 0, -0.6f), Rotations.Yaw(160));
        (Template<EnemyModel> Model, string Weapon, AnimationClip Clip, float At, Vector2 Spot)[] cast =
        [
            (MeadowEnemies.Bandit, EnemyWeapons.ClubId, HumanoidClips.MeleeSwing(), 0.3f, new(-1.0f, 0.4f)),
            (MeadowEnemies.Archer, EnemyWeapons.BowId, HumanoidClips.Idle(), 0.5f, new(0.3f, 1.2f)),
            (MeadowEnemies.Brute, EnemyWeapons.AxeId, HumanoidClips.Run(), 0.3f, new(1.4f, 0f)),
            (MeadowEnemies.Chieftain, EnemyWeapons.AxeId, HumanoidClips.Idle(), 0.2f, new(3.0f, 2.2f)),
        ];
        foreach (var (model, weapon, clip, at, spot) in cast)
        {
            var bandit = engine.Place(model.Build());
            bandit.Transform.SetPositionAndRotation(new Vector3(spot.X, 0, spot.Y), Rotations.Yaw(200));
            var look = bandit.Require<EnemyModel>();
            var weaponModel = EnemyWeapons.All.First(w => w.Name == weapon).Build();
            weaponModel.Transform.SetParent(look.WeaponHolder.Transform, keepWorldPlace: false);
            look.AnimationPlayer.Play(clip).NormalizedTime = at;
            look.AnimationPlayer.Speed = 0;
        }
        engine.Instantiate(EnemyEffects.Zs, new Vector3(0.3f, 2.3f, 1.2f), Quaternion.Identity);
        var eye = new Vector3(0.3f, 3.4f, -16.5f);
        AddCamera(engine, eye, Rotations.LookRotation(new Vector3(0.3f, 1.9f, 0.6f) - eye), 45f);
    }

    /// <summary>What hits show on bandits: lightning, a magic swirl, a fireball, coins, and a body burning away.</summary>
    static void BanditEffects(Engine engine)
    {
        engine.Place(MeadowPatch.Build(-20, 40));
        (Vector3 At, Template? Effect, Material? Burn)[] cast =
        [
            (new Vector3(-2.1f, 0, 0), EnemyEffects.LightningArcs, null),
            (new Vector3(-0.7f, 0, 0), EnemyEffects.MagicSwirl, null),
            (new Vector3(0.7f, 0, 0), EnemyEffects.Fireball, EnemyEffects.ExplosionDissolve),
            (new Vector3(2.1f, 0, 0), EnemyEffects.Coins, EnemyEffects.MagicDissolve),
        ];
        foreach (var (at, effect, burn) in cast)
        {
            var bandit = engine.Place(MeadowEnemies.Bandit.Build());
            bandit.Transform.SetPositionAndRotation(at, Rotations.Yaw(180));
            var look = bandit.Require<EnemyModel>();
            if (burn is not null)
            {
                look.SkinnedMesh.Materials = [burn, burn];
                look.SkinnedMesh.SetFloat(Material.Dissolve, 0.45f);
            }
            var anchor = effect == EnemyEffects.MagicSwirl || effect == EnemyEffects.Coins ? look.FxRoots.Head : look.FxRoots.Body;
            engine.Instantiate(effect!, anchor);
        }
        var eye = new Vector3(0, 3f, -13f);
        AddCamera(engine, eye, Rotations.LookRotation(new Vector3(0, 1.3f, 0) - eye), 45f);
    }

    /// <summary>Puts a bare hero model into his idle, so that he stands at ease with his bow upright.</summary>
    static SceneObject Standing(SceneObject hero)
    {
        hero.Add(new Animator()).Play(Idle);
        return hero;
    }

    static readonly AnimationClip Idle = HumanoidClips.Idle(HeroModel.Proportions);

    static void AddCamera(Engine engine, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var o = engine.Place(new SceneObject("Camera"));
        o.Transform.SetPositionAndRotation(position, rotation);
        o.Add(new Camera { fieldOfView = fieldOfView });
    }
}
