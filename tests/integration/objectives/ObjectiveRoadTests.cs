/*
 * Runs stops with cages, barrels, hostages and pick-ups through the level flow, with hits applied
 * directly to entities instead of shot by the bot. The constructor boots the game and turns the
 * second tutorial level into the first main one, so StartTheFight reaches it as level 2 without a
 * hint. From there WalkTo steps the host without the bot until the hero aims at a stop, KillAll
 * empties that stop, and the test looks at whether the hero moves on. View, Hero and Current are
 * looked up at each use and so follow the level being played.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Time;
using Merrowin.Ui;
using Merrowin.Wallet;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Level.Objectives;
using Vorlyn.Tavrin.Level.Objects;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Views.Ui;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Objectives;

/// <summary>Objectives, hostages, barrels and the tutorial's hand in the shipped levels, through the real level flow.</summary>
public sealed class ObjectiveRoadTests : IDisposable
{
    const int Minute = 60 * 60;

    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly Container app;
    readonly PointerBot bot;

    public ObjectiveRoadTests()
    {
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        app = SceneContext.ApplicationContainer(host.Engine)!;
        // The second level, with its barrel and its hostage, is played as a fight: a tutorial's hint would slow time.
        var order = app.Resolve<Vorlyn.LevelBased.Configs.LevelBasedConfigs>().LevelsOrder;
        // Inserted before it is removed, as the entry is read from the tutorial list. With
        // tutorials [a, b] and main levels [c, d] the lists become [a] and [b, c, d], so b is
        // still level 2.
        order.MainLevelsOrder.Insert(0, order.TutorialLevelsOrder[1]);
        order.TutorialLevelsOrder.RemoveAt(1);
        bot = new PointerBot(host);
    }

    public void Dispose()
    {
        // The host goes first, so the capture is still there while the host shuts down.
        host.Dispose();
        log.Dispose();
    }

    LevelView View => app.Resolve<ILevelViewProvider>().Level;

    PlayerView Hero => View.Player;

    LevelPoint Current => app.Resolve<ILevelMover>().CurrentPoint;

    LevelState State => bot.State;

    static Hit Kill => new() { damage = 100, damageType = DamageType.Normal };

    /// <summary>
    /// Passed as the second argument of an assertion it is built after the wait has ended, so it
    /// describes where the run got stuck.
    /// </summary>
    string Why => $"{bot.Describe()} | {string.Join(" | ", log.Problems)}";

    /// <summary>The bot wins the tutorial and taps Next and Play: the meadow fight has started.</summary>
    void StartTheFight()
    {
        // The level number alone is not enough: it can already be 2 before the new level has
        // started.
        Assert.True(bot.PlayUntil(() => app.Resolve<ILevelProvider>().CurrentLevelNumber == 2 && State == LevelState.Started, 3 * Minute), Why);
    }

    /// <summary>Runs frames without playing until the hero aims at the given stop.</summary>
    void WalkTo(int stop)
    {
        // The flag stays set once the hero has aimed anywhere, so the current stop is checked with
        // it. The event marks the start of shooting, so this must be called before the hero begins
        // to aim at the stop.
        var aiming = false;
        void OnAiming() => aiming = true;
        Hero.OnShootingStarted += OnAiming;
        Assert.True(host.RunUntil(() => aiming && Current == View.LevelPoints[stop], Minute), Why);
        Hero.OnShootingStarted -= OnAiming;
    }

    static void KillAll(IEnumerable<Enemy> enemies)
    {
        // The filter is lazy: an enemy that dies from an earlier hit of this loop is skipped when
        // its turn comes.
        foreach (var enemy in enemies.Where(e => !e.IsDead))
            enemy.Entity.TakeHit(Kill);
    }

    [Fact]
    public void A_stop_waits_for_its_hostage_cage_and_the_freed_villager_runs_off()
    {
        StartTheFight();
        WalkTo(0);
        KillAll(Current.Enemies);
        WalkTo(1);
        var stop = Current;
        var cage = Assert.IsType<Cage>(Assert.Single(stop.Objectives));
        // Taken while the cage is whole, so that the same villager can be followed after it
        // breaks.
        var villager = cage.Object.GetInChildren<CageWithHostage>()!.Hostage!;

        KillAll(stop.Enemies);
        // Two seconds with every enemy of the stop dead: only the cage still holds the hero here.
        host.Step(120);

        Assert.Same(stop, Current);
        var caged = villager.Transform.Position;
        Assert.Equal(LevelState.Started, State);

        host.Step(6);
        cage.Entity.TakeHit(Kill);
        host.Step(90);

        Assert.NotSame(stop, Current);
        Assert.True(villager.IsRunning);
        Assert.True(System.Numerics.Vector3.Distance(caged, villager.Transform.Position) > 4, $"the villager stayed at {villager.Transform.Position}");
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_cage_broken_from_afar_before_the_hero_arrives_lets_its_stop_clear_with_its_last_enemy()
    {
        StartTheFight();
        WalkTo(0);
        var later = View.LevelPoints[1];
        var cage = (Cage)later.Objectives[0];
        cage.Entity.TakeHit(Kill);
        host.Step(2);
        // The objective is already cleared while the hero stands at the stop before, so later only
        // the enemies are left to wait for.
        Assert.True(cage.IsCleared);

        KillAll(Current.Enemies);
        WalkTo(1);
        KillAll(later.Enemies);
        host.Step(2);

        Assert.NotSame(later, Current);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_barrel_among_the_enemies_kills_them_all_and_each_is_paid_and_counted_once()
    {
        StartTheFight();
        WalkTo(0);
        var coin = MoneyExt.Factory.TypeOf("Coin");
        var wallet = app.Resolve<IWallet>();
        var before = (double)wallet.GetAmountOf(coin);
        var kills = app.Resolve<EnemyKillsProvider>();
        var counted = new List<int>();
        kills.OnKillsCountChanged += counted.Add;
        // Starts each enemy at zero before the hit, so a death raised twice shows as 2 and a
        // missing one as 0.
        var deaths = Current.Enemies.ToDictionary(e => e, _ => 0);
        foreach (var enemy in Current.Enemies)
            enemy.OnDeath += e => deaths[e]++;
        // Barrels belong to a stop by their parent transform. Only this one is hit; the others of
        // the stop must die from what it sets off.
        var barrel = View.Object.GetAllInChildren<Barrel>().First(b => b.Transform.Parent == Current.Transform);

        barrel.entity.TakeHit(Kill);
        host.Step(2);

        Assert.All(deaths.Values, count => Assert.Equal(1, count));
        // The event carries the running total, so three enemies give 1, 2, 3, and one counted
        // twice would add a fourth entry.
        Assert.Equal([1, 2, 3], counted);
        Assert.Equal(before + 3 * 10, (double)wallet.GetAmountOf(coin));
        Assert.All(View.Object.GetAllInChildren<Barrel>().Where(b => b.Transform.Parent == Current.Transform), b => Assert.True(b.entity.IsDead));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Two_tutorial_runs_ended_under_the_hand_each_leave_normal_time_and_the_normal_physics_step()
    {
        var ends = new List<(float Scale, float Step)>();
        for (var run = 0; run < 2; run++)
        {
            Assert.True(bot.PlayUntil(() => State == LevelState.Started, Minute), Why);
            var hand = Assert.Single(host.Engine.FindAll<FingserHintTutorial>());
            Assert.True(host.RunUntil(() => hand.IsShown, Minute), Why);
            Assert.Equal(0.25f, host.Engine.Time.TimeScale);
            // The first run ends in a loss and the second in a win, so both ways out of the slowed
            // game are covered.
            if (run == 0)
                Hero.Die();
            else
                KillAll(View.LevelPoints.SelectMany(p => p.Enemies));
            // The hand keeps the game slow until it goes, at the end of the level.
            Assert.True(host.RunUntil(() => hand.IsDestroyed, 2 * Minute), Why);
            // Read in the frame the hand is found destroyed, so scale and physics step must be
            // back by then and not some frames later.
            ends.Add((host.Engine.Time.TimeScale, host.Engine.Time.FixedDeltaTime));
        }

        Assert.All(ends, end => Assert.Equal((1f, GameTime.DefaultFixedDeltaTime), end));
    }

    [Fact]
    public void A_weapon_cage_gives_its_bow_the_hero_unlocks_it_and_the_stop_waits_until_the_reward_window_is_closed()
    {
        StartTheFight();
        var spawner = View.CageSpawner;
        var cage = spawner.SpawnCage(Bows.Fan);
        var nearest = View.LevelPoints.OrderBy(p => System.Numerics.Vector3.DistanceSquared(p.MovePoint.Position, cage.Transform.Position)).First();
        spawner.AddAsObjective(nearest);
        // The test walks to stop 0 below, so the cage has to belong to that stop.
        Assert.Same(View.LevelPoints[0], nearest);
        var unlocks = app.Resolve<IUnlockableWeaponProvider>();
        Assert.False(unlocks.IsUnlocked(Bows.Fan));

        WalkTo(0);
        host.Step(6);
        cage.Entity.TakeHit(Kill);
        host.Step(2);
        var window = Assert.Single(app.Resolve<UiBuilder>().CurrentWindows.OfType<RewardWindow>());

        Assert.Equal(Bows.Fan, Hero.Weapon!.Name);
        Assert.True(unlocks.IsUnlocked(Bows.Fan));
        Assert.Equal(0.01f, host.Engine.Time.TimeScale);
        // The enemies are dead and the cage is broken, yet the objective stays open as long as the
        // reward window does.
        KillAll(Current.Enemies);
        host.Step(30);
        Assert.Same(View.LevelPoints[0], Current);
        Assert.False(cage.IsCleared);

        // Taps the centre of the object named Take as a player would; First throws if the window
        // has no such object.
        bot.Tap(window.Object.SelfAndDescendants().First(o => o.Name == "Take").Require<RectTransform>().CanvasRect.Center);
        host.Step(3);

        Assert.True(cage.IsCleared);
        Assert.Equal(1, host.Engine.Time.TimeScale);
        Assert.Equal(GameTime.DefaultFixedDeltaTime, host.Engine.Time.FixedDeltaTime);
        Assert.NotSame(View.LevelPoints[0], Current);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_bow_laid_on_the_path_is_the_hero_s_once_he_walks_into_it()
    {
        Assert.True(bot.PlayUntil(() => State == LevelState.Started, Minute), Why);
        var pickUp = app.InstantiateTemplate(Content.Objectives.Props.WeaponPickUp);
        // Laid five units along the path, on the hero's way, and raised to the height at which
        // pick-ups lie.
        pickUp.Transform.Position = View.Path.GetPointAtDistance(5) + new System.Numerics.Vector3(0, Content.Objectives.Props.PickUpHeight, 0);
        pickUp.Initialize(Bows.RicochetBow);

        Assert.True(host.RunUntil(() => Hero.Weapon?.Name == Bows.RicochetBow, Minute), Why);

        Assert.True(app.Resolve<IUnlockableWeaponProvider>().IsUnlocked(Bows.RicochetBow));
        // A pick-up that has been taken is switched off, which is why its object can still be
        // asked here.
        Assert.False(pickUp.Object.ActiveSelf);
        Assert.Empty(log.Problems);
    }
}
