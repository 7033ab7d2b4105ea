/*
 * Lays out props and interface views by hand in an engine it is handed, so each can be pictured
 * without playing up to it. The entries of All pair a scene name with the method that sets it up.
 * Prop scenes place models on the meadow, add a camera and may strike some of them. View scenes
 * build an unplaced tree with Screen, gather fakes with Services, and hand both to Inject, which
 * fills the dependencies and only then places the tree. Steps, presses and hits that a scene needs
 * come after that placing.
 */
using System.Numerics;
using Merrowin.Currencies;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;
using Merrowin.Wallet;
using Vorlyn.Game.Flow;
using Vorlyn.Input;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Views.Ui;
using Vorlyn.Tavrin.Weapons.Unlockable;
using CanvasRoot = Merrowin.Platform.Canvas.Canvas;

namespace Tavrin.Playtest;

/// <summary>Pictures of the objectives and props in the meadow, and of the in-game views as the windows hold them.</summary>
static class ObjectiveShots
{
    static readonly RenderQuality[] Default = [RenderQuality.Medium];

    /// <summary>
    /// Both props entries run the same layout; the flag alone decides whether blows follow it, and
    /// that entry asks for 14 warm-up frames after them.
    /// </summary>
    public static IReadOnlyList<ShotScene> All { get; } =
    [
        new("props", Default, engine => Props(engine, broken: false)),
        new("props-broken", Default, engine => Props(engine, broken: true), WarmUpFrames: 14),
        new("props-hostage", Default, HostageClose, WarmUpFrames: 24),
        new("view-game", Default, GameScreen, WarmUpFrames: 40),
        new("view-completed", Default, CompletedScreen, WarmUpFrames: 90),
        new("view-home-settings", Default, HomeScreen, WarmUpFrames: 40),
        new("view-reward", Default, RewardScreen, WarmUpFrames: 2),
    ];

    /// <summary>A stop with barrels, a weapon cage, an obstacle, an empty cage and boulders before the hero.</summary>
    static void Props(Engine engine, bool broken)
    {
        engine.Place(MeadowPatch.Build());
        var hero = engine.Place(HeroModel.Build());
        // The hero's spot is the origin of the whole layout, taken from the trail at z = 0, so
        // everything moves together if the trail is bent.
        var at = new Vector3(MeadowGround.TrailX(0), 0, 0);
        hero.Transform.Position = at;
        SceneObject Put(Template template, float x, float z, float yaw = 180)
        {
            // The offsets are from the hero: the first barrel, at (-3.4, 8.5), stands 3.4 to the
            // side and 8.5 ahead of him, on the ground. The yaw is absolute, a half turn unless
            // given.
            var o = engine.Place(template.Build());
            o.Transform.SetPositionAndRotation(at + new Vector3(x, 0, z), Rotations.Yaw(yaw));
            return o;
        }
        var barrels = new[] { Put(Vorlyn.Tavrin.Content.Objectives.Props.Barrel, -3.4f, 8.5f), Put(Vorlyn.Tavrin.Content.Objectives.Props.Barrel, -2.5f, 9.4f), Put(Vorlyn.Tavrin.Content.Objectives.Props.Barrel, -3.8f, 10f) };
        var cage = Put(Vorlyn.Tavrin.Content.Objectives.Props.WeaponCage, 1.4f, 9.5f, 200);
        // The cage's template must hold a child named "Reward", as the lookup is not checked. Hung
        // under it, the bow follows the cage's own yaw of 200, and its quarter turn is relative to
        // that.
        var bow = cage.Transform.Find("Reward")!.Object.AddChild(Bows.FanBow.Build());
        bow.Transform.LocalRotation = Rotations.FromEuler(0, 0, 90);
        var obstacle = Put(Vorlyn.Tavrin.Content.Objectives.Props.Obstacle, -0.6f, 6.5f, 185);
        var empty = Put(Vorlyn.Tavrin.Content.Objectives.Props.HostageCage, 4.2f, 7.5f, 215);
        Put(Vorlyn.Tavrin.Content.Objectives.Props.Boulder, 3.2f, 4.6f);
        Put(Vorlyn.Tavrin.Content.Objectives.Props.Crate, -3.6f, 3.4f, 160);
        var pickUp = Put(Vorlyn.Tavrin.Content.Objectives.Props.WeaponPickUp, 1.6f, 3.2f);
        // Put sets things on the ground, so the pick-up is raised afterwards; the bow is its child
        // and hangs at that height with it.
        pickUp.Transform.Position += new Vector3(0, Vorlyn.Tavrin.Content.Objectives.Props.PickUpHeight, 0);
        pickUp.AddChild(Bows.Magic.Build());
        Put(Vorlyn.Tavrin.Content.Objectives.Props.Boulder, -4.4f, 5.2f, 40);
        // Pitched 41 degrees down from a height of 9.5, the middle of the view meets the ground
        // about 10.9 ahead of the camera, some 4.4 in front of the hero and among the props.
        AddCamera(engine, at + new Vector3(0, 9.5f, -6.5f), Rotations.FromEuler(41f, 0, 0), 58f);
        if (!broken)
            return;
        // The placed objects get two steps of a tenth of a second to run in before anything hits
        // them.
        engine.Step(0.1f);
        engine.Step(0.1f);
        var kill = new Hit { damage = 10, damageType = DamageType.Normal };
        // Only the first of the three barrels is struck, beside the cage, the obstacle and the
        // empty cage. Each must carry an Entity to take the blow.
        foreach (var o in new[] { barrels[0], cage, obstacle, empty })
            o.Require<Entity>().TakeHit(kill);
    }

    /// <summary>Close on two hostage cages: one still holding its villager, one just broken and its villager running off.</summary>
    static void HostageClose(Engine engine)
    {
        engine.Place(MeadowPatch.Build());
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, level with the cages
        // and the ground the freed villager runs on.
        var floor = engine.Place(new SceneObject("Floor"));
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add(new Merrowin.Platform.Physics.BoxCollider { Size = new Vector3(200, 1, 200) });
        // Both cages are placed from the trail's x at z = 8, one 1 to its left and one 1.5 to its
        // right, so they stay 2.5 apart wherever the trail runs.
        var x = MeadowGround.TrailX(8);
        var held = engine.Place(Vorlyn.Tavrin.Content.Objectives.Props.HostageCage.Build());
        held.Transform.SetPositionAndRotation(new Vector3(x - 1f, 0, 8), Rotations.Yaw(160));
        var freed = engine.Place(Vorlyn.Tavrin.Content.Objectives.Props.HostageCage.Build());
        freed.Transform.SetPositionAndRotation(new Vector3(x + 1.5f, 0, 9), Rotations.Yaw(200));
        engine.Step(0.1f);
        engine.Step(0.1f);
        // Struck only after the two steps, as in Props; the other cage is left alone to show its
        // villager still held.
        freed.Require<Entity>().TakeHit(new Hit { damage = 10, damageType = DamageType.Normal });
        // Set to the right of the pair, where the freed villager runs, so he stays in the picture.
        var eye = new Vector3(x + 1f, 4.6f, -2.6f);
        AddCamera(engine, eye, Rotations.LookRotation(new Vector3(x + 1.1f, 1.1f, 8.5f) - eye), 50f);
    }

    /// <summary>The game screen mid-draw: level label, kills and coins at the top, the bow gauge under the finger.</summary>
    static void GameScreen(Engine engine)
    {
        engine.Place(MeadowPatch.Build());
        var hero = engine.Place(HeroModel.Build());
        var at = new Vector3(MeadowGround.TrailX(0), 0, 0);
        hero.Transform.Position = at;
        AddCamera(engine, at + new Vector3(0, 9.5f, -6.5f), Rotations.FromEuler(41f, 0, 0), 58f);
        // Kept in a variable because the same fake is bound for the views and pressed further
        // down; a second instance would leave them without the press.
        var input = new ViewFakes.Input();
        var screen = Screen("Game");
        screen.AddChild(GameViews.LevelLabel(new(0.5f, 1), new(0, -120)));
        screen.AddChild(GameViews.Kills(new(0, 1), new(150, -120), out var kills));
        kills.Text = "3";
        screen.AddChild(GameViews.Coins(new(1, 1), new(-160, -120)));
        screen.AddChild(GameViews.TutorialHand());
        screen.AddChild(GameViews.BowGauge());
        var services = Services(input, new ViewFakes.Hero(tension: 0.75f));
        // The tutorial needs the bus that Services made, so it comes after it, and it must be
        // bound before Inject for the views to find it. Its own level provider says 1, while the
        // container's keeps the default 7.
        var tutorial = new TutorialExecuter(null!, services.Resolve<SignalBus>(), new ViewFakes.Levels(1));
        services.BindInstance(tutorial);
        Inject(engine, screen, services);
        // One frame runs before the press and the tutorial's event, so views that subscribe on
        // their first frame hear both.
        engine.Step(1f / 60);
        input.Press(new Vector2(620, 640));
        // The hero's aim has just fallen on an enemy of the tutorial.
        var raise = (Action?)typeof(TutorialExecuter).GetField(nameof(TutorialExecuter.OnExecusion), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(tutorial);
        // An event can be raised only inside its own class, so the delegate is read from the
        // private field of the same name. It is null when nothing has subscribed, and the call is
        // then skipped.
        raise?.Invoke();
    }

    /// <summary>The views of the completed window at level 7: the map, the bar toward the next bow, the coins.</summary>
    static void CompletedScreen(Engine engine)
    {
        // This scene has no meadow and no camera of its own: a stretched image in two blues, on a
        // separate canvas placed first, serves as the background.
        var back = engine.Place(new SceneObject("Back"));
        back.Add(new CanvasRoot());
        back.Add(new RectTransform().Stretch());
        back.Add(new Image { Color = new Merrowin.Platform.Graphics.Color(0.25f, 0.55f, 0.8f), BottomColor = new Merrowin.Platform.Graphics.Color(0.12f, 0.3f, 0.55f) });
        var screen = Screen("Completed");
        screen.AddChild(GameViews.Coins(new(1, 1), new(-160, -120)));
        screen.AddChild(GameViews.Map(new(0.5f, 0.84f)));
        screen.AddChild(GameViews.ProgressBar(new(0.5f, 0.37f)));
        // Level 5 replaces the default 7. It lies between the fake progression's entries at 3 and
        // 8, so one bow is behind and another still ahead.
        Inject(engine, screen, Services(new ViewFakes.Input(), new ViewFakes.Hero(0), level: 5));
    }

    /// <summary>The home screen's top with the settings slid out.</summary>
    static void HomeScreen(Engine engine)
    {
        engine.Place(MeadowPatch.Build());
        // The eye is 4.6 ahead of the hero and 1.2 to the side, looking back at a point 1.25 above
        // his feet.
        var eye = new Vector3(MeadowGround.TrailX(0) + 1.2f, 1.5f, 4.6f);
        AddCamera(engine, eye, Rotations.LookRotation(new Vector3(MeadowGround.TrailX(0), 1.25f, 0) - eye), 45f);
        engine.Place(HeroModel.Build()).Transform.SetPositionAndRotation(new Vector3(MeadowGround.TrailX(0), 0, 0), Quaternion.Identity);
        var screen = Screen("Home");
        screen.AddChild(GameViews.LevelLabel(new(0.5f, 1), new(0, -120)));
        screen.AddChild(GameViews.Coins(new(1, 1), new(-160, -120)));
        var settings = screen.AddChild(GameViews.Settings(new(0, 1), new(110, -120)));
        Inject(engine, screen, Services(new ViewFakes.Input(), new ViewFakes.Hero(0)));
        // The settings view gets one frame after being placed before its button is toggled, which
        // slides it out.
        engine.Step(1f / 60);
        settings.Transform.Find("Gear")!.Object.Require<SlideButton>().Toggle();
    }

    /// <summary>The reward window presenting the fan bow.</summary>
    static void RewardScreen(Engine engine)
    {
        engine.Place(MeadowPatch.Build());
        AddCamera(engine, new Vector3(MeadowGround.TrailX(0), 9.5f, -6.5f), Rotations.FromEuler(41f, 0, 0), 58f);
        var screen = Screen("Reward");
        var window = screen.AddChild(RewardWindowTemplate.Template.Build());
        Inject(engine, screen, Services(new ViewFakes.Input(), new ViewFakes.Hero(0)));
        // Shown only after Inject, since the window takes what it needs from the container.
        window.Require<RewardWindow>().ShowWithOptions(new RewardOptions { weaponId = Bows.Fan });
    }

    static Container Services(IInputProvider input, IPlayerLevel hero, int level = 7)
    {
        // Each call makes a new container and bus, so no bindings or subscriptions carry over from
        // one scene to the next.
        var container = new Container();
        var bus = new SignalBus();
        bus.DeclareSignal<TransactionCompleted>();
        bus.DeclareSignal<GameSceneLoaded>();
        bus.DeclareSignal<SettingsChanged>();
        bus.DeclareSignal<Vorlyn.LevelBased.Flow.Signals.LevelStarted>();
        // The awaiter must be listening before the scene-loaded signal is fired; in the other
        // order it would miss it and still be waiting when the views ask.
        var awaiter = new GameStartedAwaiter { SignalBus = bus };
        awaiter.Initialize();
        bus.Fire(new GameSceneLoaded());
        // The factory is static and outlives the container, so a second scene in the same process
        // finds "Coin" there and must not register it again.
        if (!MoneyExt.Factory.Names.Contains("Coin"))
            MoneyExt.Factory.Register<Coin>();
        container.BindInstance(bus);
        container.BindInstance(awaiter);
        container.BindInstance<IWallet>(new ViewFakes.Wallet(1250));
        container.BindInstance<ILevelProvider>(new ViewFakes.Levels(level));
        container.BindInstance<IWeaponProgression>(new ViewFakes.Progression((3, Bows.Fan), (8, Bows.RicochetBow), (14, Bows.MagicBow)));
        // These two are bound under their parameter types, IInputProvider and IPlayerLevel, not
        // under the fakes' own classes.
        container.BindInstance(input);
        container.BindInstance(hero);
        container.BindInstance<ISounds>(new ViewFakes.Sounds());
        container.BindInstance<IVibrations>(new ViewFakes.Vibrations());
        container.BindInstance<GameSounds>(new ViewFakes.QuietSounds());
        return container;
    }

    static SceneObject Screen(string name)
    {
        // The root is returned unplaced, so the caller can add the views before Inject wires the
        // whole tree at once.
        var root = new SceneObject(name);
        root.Add(new CanvasRoot());
        root.Add(new RectTransform().Stretch());
        return root;
    }

    static void Inject(Engine engine, SceneObject screen, Container services)
    {
        // An engine without the game's content has no such settings yet; the objectives' content
        // is then registered and the load repeated. When they are already there, nothing is
        // registered twice.
        var rewards = engine.Resources.Load<WeaponRewardSettings>("Settings/" + nameof(WeaponRewardSettings));
        if (rewards is null)
        {
            ObjectivesContent.Register(engine);
            rewards = engine.Resources.Load<WeaponRewardSettings>("Settings/" + nameof(WeaponRewardSettings))!;
        }
        // A container over the services takes the reward settings, which leaves the caller's own
        // untouched. Injection comes before placing, so the components have their dependencies
        // when the engine first runs them.
        var container = new Container(services);
        container.BindInstance(rewards);
        container.InjectTree(screen);
        engine.Place(screen);
    }

    static void AddCamera(Engine engine, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var o = engine.Place(new SceneObject("Camera"));
        o.Transform.SetPositionAndRotation(position, rotation);
        o.Add(new Camera { fieldOfView = fieldOfView });
    }
}
