/*
 * Sets up a small playable scene for enemy tests and moves it forward in fixed frames. The
 * constructor lays the ground, fills and starts the container, and makes the hero; tests then add
 * enemies, wake them and step the engine by frame count or until a condition holds. Level, stop
 * and area come from small providers that hand back fixed objects. Disposal ends the log capture
 * and fails the test if problems were logged.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Input;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons;
using GameLevel = Vorlyn.LevelBased.Logic.Level;

namespace Vorlyn.Tavrin.Tests.Enemies;

/// <summary>
/// One stop on flat ground with the real hero standing at the origin facing +z, and real bandits made from the
/// enemy template, their presets' models and weapons. The stop's enemies are the ones made here, in order.
/// Nothing that happens in it may log a warning or an error.
/// </summary>
public class EnemyKit : IDisposable
{
    public const float Frame = 1f / 60;

    public readonly Engine engine = new(new EngineOptions { Seed = 1 });
    public readonly Container container = new();
    public readonly LevelPoint stop;
    public readonly PlayerView hero;
    readonly LevelConfig level = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the set-up below is captured too.
    /// </summary>
    readonly LogCapture log = new();

    public EnemyKit()
    {
        GameLayers.Register(engine);
        var ground = new SceneObject("Ground");
        // Half the box's height below zero, which puts the upper face at y = 0, where the enemies
        // are spawned.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(80, 1, 80) });
        engine.Place(ground);

        stop = engine.Place(new SceneObject("Stop")).Add(new LevelPoint());
        var area = engine.Place(new SceneObject("Area")).Add(new LevelView());

        container.BindInstance(engine);
        container.Bind<IInputProvider>().To<InputProvider>().AsSingle();
        // Tests count frames against these numbers: a wait of 0.4 seconds, then 0.6 seconds to
        // come down to a scale of 0.3.
        container.BindInstance(new TavrinConfig { SlowmoConfig = new SlowmoConfig { DelayBeforeSlowmo = 0.4f, SlowmoMultiplier = 0.3f, SlowmoTime = 0.6f } });
        container.Bind<ILevelMover>().FromInstance(new StopMover(stop));
        container.Bind<ILevelViewProvider>().FromInstance(new AreaProvider(area));
        // Holds the same config object that EnemiesSleep writes to, so a test can change the level
        // after it has been bound.
        container.Bind<ILevelProvider>().FromInstance(new OneLevel(new GameLevel(1, level, null!)));
        container.BindInstance(new BulletSettings { bullets = [.. Arrows.All] });
        container.Bind<Bullets.BulletPool>().AsSingle();
        HeroBindings.BindBulletPools(container);
        // The bindings come before Start, and the hero and his bow after it, as the container
        // builds both.
        container.Start();
        hero = container.InstantiateTemplate(HeroTemplate.Hero);
        hero.ChangeWeapon(container.InstantiateTemplate(Bows.Bow));
        area.Player = hero;
    }

    public Entity HeroEntity => hero.Entity;

    /// <summary>Keeps the level's enemies asleep even once their stop is reached.</summary>
    public bool EnemiesSleep
    {
        set => level.IsEnemySleeping = value;
    }

    /// <summary>A bandit at a spot facing the hero, asleep as every new enemy is.</summary>
    public Enemy Bandit(float x, float z, Template<Weapon>? weapon = null, int health = 2, Template<EnemyModel>? model = null)
    {
        var spot = engine.Place(new SceneObject("Spawn Point"));
        // Looks from the spot back to the origin: at (3, 4) the direction is (-3, 0, -4). A spot
        // at the origin itself would give no direction to face.
        spot.Transform.SetPositionAndRotation(new Vector3(x, 0, z), Merrowin.Platform.Scenes.Rotations.LookRotation(new Vector3(-x, 0, -z)));
        var enemy = container.InstantiateTemplate(EnemyTemplate.Enemy, spot.Transform);
        var arms = container.InstantiateTemplate(weapon ?? EnemyWeapons.Club);
        enemy.Initialize(EnemyType.Basic, arms, (model ?? MeadowEnemies.Bandit).Build().Require<EnemyModel>(), health, EnemyTemplate.Speed);
        // Wake and the tests reach the enemies through this list, so one left out of it would not
        // be woken.
        stop.Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Wakes the enemies made so far; one added later needs another call.
    /// </summary>
    public void Wake()
    {
        foreach (var enemy in stop.Enemies)
            enemy.StartBehaviour();
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            engine.Step(Frame);
    }

    /// <summary>
    /// xUnit calls this after each test, so a logged problem fails a test whose own checks all
    /// passed.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        var problems = log.Problems.ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Asks before each step and once more after the last, so a condition met by the final step
    /// still counts. One second allows 60 steps.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (condition())
                return true;
            engine.Step(Frame);
        }
        return condition();
    }

    /// <summary>
    /// Stays at the one stop; starting a movement does nothing.
    /// </summary>
    sealed class StopMover(LevelPoint stop) : ILevelMover
    {
        public LevelPoint CurrentPoint => stop;

        public void StartMovement()
        {
        }
    }

    sealed class AreaProvider(LevelView area) : ILevelViewProvider
    {
        public LevelView Level => area;

        public void FindLevelView()
        {
        }
    }

    sealed class OneLevel(GameLevel level) : ILevelProvider
    {
        public int CurrentLevelNumber => 1;

        public GameLevel CurrentLevel => level;

        public void MoveToNext()
        {
        }

        public void MoveTo(int levelNumber)
        {
        }

        /// <summary>
        /// Gives the same level for any number, in line with the moves above, which change nothing.
        /// </summary>
        public GameLevel GetLevelByNumber(int levelNumber) => level;
    }
}
