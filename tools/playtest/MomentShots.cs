using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Settings;

namespace Tavrin.Playtest;

/// <summary>
/// Moments of the running game that the road's pictures miss: the splash, the camera's blend from the home view
/// into play, and each bow's arrow striking home and the death it deals, reached by the pointer bot.
/// </summary>
static class MomentShots
{
    static readonly RenderQuality[] Default = [RenderQuality.Medium];

    /// <summary>The level the hits are shot in: its first stop has a crowd awake and near.</summary>
    const int HitLevel = 3;

    /// <summary>Each world's levels: one whose first stop brings a crowd near the hero, a plain one and the boss's.</summary>
    static readonly (string Name, int Crowd, int Plain, int Boss)[] Worlds =
    [
        ("meadow", 4, 3, 5),
        ("canyon", 7, 6, 10),
        ("tundra", 12, 11, 15),
        ("keep", 17, 16, 20),
    ];

    public static IReadOnlyList<ShotScene> All { get; } =
    [
        new("screen-splash", Default, _ => { }, Boot: Splash),
        new("strip-camera-blend", Default, _ => { }, StripFrames: 6, StripStep: 9, Boot: Tapped),
        .. Bows.All.Select(bow => new ShotScene($"hit-{bow.Name}", Default, _ => { }, Boot: () => Hit(bow.Name))),
        .. Bows.All.Select(bow => new ShotScene($"strip-death-{bow.Name}", Default, _ => { }, StripFrames: 6, StripStep: 8, Boot: () => Hit(bow.Name, close: true))),
        .. Worlds.Select(w => new ShotScene($"end-fall-{w.Name}", Default, _ => { }, Boot: () => Fall(w.Crowd))),
        .. Worlds.Select(w => new ShotScene($"end-win-{w.Name}", Default, _ => { }, Boot: () => Win(w.Plain))),
        .. Worlds.Select(w => new ShotScene($"boss-{w.Name}", Default, _ => { }, Boot: () => Boss(w.Boss))),
        new("end-fall-boss", Default, _ => { }, Boot: BossFall),
        new("gauge-corner", Default, _ => { }, Boot: GaugeInTheCorner),
        new("strip-fall", Default, _ => { }, StripFrames: 6, StripStep: 10, Boot: () => Fall(Worlds[0].Crowd, frames: 10)),
        new("strip-win", Default, _ => { }, StripFrames: 6, StripStep: 10, Boot: () => Win(Worlds[0].Plain, frames: 10)),
    ];

    /// <summary>
    /// The hero of <paramref name="level"/> standing still at his first stop until the enemies there bring him
    /// down, then <paramref name="frames"/> frames of his fall under the end camera, before the end window opens.
    /// </summary>
    static Engine Fall(int level, int frames = 90)
    {
        var (host, _) = At(level);
        var hero = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelViewProvider>().Level.Player;
        if (!host.RunUntil(() => hero.IsDead, 20 * 60))
            hero.Die();
        host.Step(frames);
        return host.Engine;
    }

    /// <summary>The bot playing <paramref name="level"/> through, then <paramref name="frames"/> frames of the hero's win under the end camera.</summary>
    static Engine Win(int level, int frames = 60)
    {
        var (host, bot) = At(level);
        var hero = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelViewProvider>().Level.Player;
        Reach(bot, () => hero.HasWon, 120);
        host.Step(frames);
        return host.Engine;
    }

    /// <summary>The hero of <paramref name="level"/> at the boss's stop, drawing on him.</summary>
    static Engine Boss(int level)
    {
        var host = AtTheBoss(level);
        host.Step(30);
        return host.Engine;
    }

    /// <summary>The bot playing <paramref name="level"/> up to the boss's stop; nothing on the way there can bring the hero down.</summary>
    internal static HeadlessHost AtTheBoss(int level)
    {
        var (host, bot) = At(level);
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        app.Resolve<ILevelViewProvider>().Level.Player.Entity.MakeInvulnerable();
        Reach(bot, () => app.Resolve<ILevelMover>().CurrentPoint.HasBoss && bot.IsAiming, 120);
        return host;
    }

    /// <summary>The tundra's jarl come up to the hero, who falls at his feet: the camera must find the hero past the giant.</summary>
    static Engine BossFall()
    {
        var host = AtTheBoss(15);
        var engine = host.Engine;
        var app = SceneContext.ApplicationContainer(engine)!;
        var hero = app.Resolve<ILevelViewProvider>().Level.Player;
        var boss = engine.FindAll<Enemy>().First(e => !e.IsDead);
        host.RunUntil(() => Vector3.Distance(boss.Transform.Position, hero.Transform.Position) < 3f, 10 * 60);
        hero.Die();
        host.Step(90);
        return engine;
    }

    /// <summary>A press in the lower left corner of the screen, the hero at his first stop drawn halfway.</summary>
    static Engine GaugeInTheCorner()
    {
        var (host, _) = At(3);
        var hero = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelViewProvider>().Level.Player;
        var finger = new ScriptedPointer(host.Engine.Input);
        finger.Up();
        // Past the loose of the bot's last arrow, back in the draw pose.
        host.Step(45);
        finger.Down(new Vector2(24, 30));
        for (var i = 0; i < 30; i++)
        {
            hero.UpdateTension(0.6f);
            host.Step();
        }
        return host.Engine;
    }

    internal static (HeadlessHost Host, PointerBot Bot) At(int level)
    {
        var host = Home();
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        app.Resolve<ILevelProvider>().MoveTo(level);
        app.Resolve<SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        Reach(bot, () => State(host) == LevelState.Started && bot.IsAiming, 60);
        return (host, bot);
    }

    /// <summary>The title with its emblem, a few frames into the boot.</summary>
    static Engine Splash()
    {
        var host = new HeadlessHost(seed: 1);
        host.Step(3);
        return host.Engine;
    }

    /// <summary>The home screen just tapped: the camera leaves the home view for the game's.</summary>
    static Engine Tapped()
    {
        var host = Home();
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        bot.Step();
        bot.Step();
        return host.Engine;
    }

    /// <summary>
    /// The hero at his first stop holding <paramref name="bow"/>, every enemy there down to one life, a frame after
    /// his first arrow has struck one of them; with <paramref name="close"/> seen from near the one who fell.
    /// </summary>
    static Engine Hit(string bow, bool close = false)
    {
        var host = Home();
        var engine = host.Engine;
        var app = SceneContext.ApplicationContainer(engine)!;
        app.Resolve<ILevelProvider>().MoveTo(HitLevel);
        app.Resolve<SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        Reach(bot, () => State(host) == LevelState.Started && bot.IsAiming, 60);
        var hero = app.Resolve<ILevelViewProvider>().Level.Player;
        if (hero.Weapon?.Object.Name != bow)
            hero.ChangeWeapon(Weapons(engine).GetWeapon(bow));
        var enemies = engine.FindAll<Enemy>();
        foreach (var enemy in enemies)
            enemy.Entity.SetMaxHealth(1);
        Reach(bot, () => enemies.Any(e => e.IsDead), 20);
        bot.Step();
        var fallen = enemies.First(e => e.IsDead).Transform.Position;
        if (close)
            LookAt(engine, fallen, hero.Transform.Position);
        else
            BesideTheHero(engine, fallen, hero.Transform.Position);
        return engine;
    }

    /// <summary>
    /// A camera of its own, closer than the game's, high behind the hero, framing him at the foot of the picture and
    /// the one he struck at its head, so the hit fills the picture.
    /// </summary>
    static void BesideTheHero(Engine engine, Vector3 fallen, Vector3 hero)
    {
        var toward = Vector3.Normalize((fallen - hero) with { Y = 0 });
        var side = Vector3.Cross(Vector3.UnitY, toward);
        var eye = hero - toward * 3f + side * 0.8f + new Vector3(0, 4.6f, 0);
        // Aim between the hero's feet and the fallen's head, and open just wide enough for both.
        var (feet, head) = (Vector3.Normalize(hero - eye), Vector3.Normalize(fallen + new Vector3(0, 2.2f, 0) - eye));
        var spread = MathF.Acos(Math.Clamp(Vector3.Dot(feet, head), -1f, 1f)) * 180f / MathF.PI;
        var camera = engine.Place(new SceneObject("Hit camera"));
        camera.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(feet + head));
        camera.Add(new Camera { fieldOfView = Math.Clamp(spread * 1.15f, 34f, 52f) });
    }

    /// <summary>A camera of its own a few steps from the fallen, on the hero's side, over the game's.</summary>
    static void LookAt(Engine engine, Vector3 fallen, Vector3 hero)
    {
        var toward = Vector3.Normalize((hero - fallen) with { Y = 0 });
        var side = Vector3.Cross(Vector3.UnitY, toward);
        var eye = fallen + toward * 4.2f + side * 1.6f + new Vector3(0, 2.4f, 0);
        var camera = engine.Place(new SceneObject("Close camera"));
        camera.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(fallen + new Vector3(0, 0.9f, 0) - eye));
        camera.Add(new Camera { fieldOfView = 45f });
    }

    static IWeaponProvider Weapons(Engine engine) =>
        engine.FindAll<SceneContext>().Select(c => c.Container.TryResolve<IWeaponProvider>()).LastOrDefault(p => p is not null)
        ?? throw new InvalidOperationException("No weapons are bound");

    static HeadlessHost Home()
    {
        var host = new HeadlessHost(seed: 1);
        if (!host.RunUntil(() => State(host) == LevelState.Prepared, 600))
            throw new InvalidOperationException("The game did not reach its home screen");
        host.Step(30);
        return host;
    }

    internal static void Reach(PointerBot bot, Func<bool> moment, int seconds)
    {
        if (!bot.PlayUntil(moment, seconds * 60))
            throw new InvalidOperationException($"The bot did not get there: {bot.Describe()}");
    }

    static LevelState? State(HeadlessHost host) => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState;
}
