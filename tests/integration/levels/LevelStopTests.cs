/*
 * Checks how the hero passes and aims at stops, and which stop a reward cage is attached to. Two
 * tests hand a JSON area to Game, which swaps it in for the first area and prepares the level; the
 * cage test runs without a swap. Game gives the host to its caller, who must dispose it.
 */
using System.Numerics;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Flow;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>The stops of an area on the real game, the first area swapped for the one a test needs.</summary>
public sealed class LevelStopTests
{
    const int Frames = 60 * 60;

    /// <summary>
    /// The area has to be registered before ToPreparedLevel, which builds the level from it.
    /// PressNext is off so that the bot stays on a level it has won.
    /// </summary>
    static (HeadlessHost Host, PointerBot Bot, Container App) Game(string area)
    {
        var host = new HeadlessHost();
        host.Engine.Resources.Register(LevelAreas.Read("meadow_1", area), PrefabLevelBuilder.AreasDirectory);
        var app = host.ToPreparedLevel();
        return (host, new PointerBot(host) { PressNext = false }, app);
    }

    [Fact]
    public void A_stop_cleared_before_the_hero_arrives_is_passed_without_aiming()
    {
        var (host, bot, app) = Game("""
            {
              "path": [[0, -4], [0, 40]],
              "stops": [
                { "at": 8, "enemies": [ { "distance": 9, "types": ["Basic"] } ] },
                { "at": 24, "enemies": [ { "distance": 9, "types": ["Basic"] } ] }
              ]
            }
            """);
        // The host arrives inside a tuple, so this declaration is what ties its disposal to the
        // end of the test.
        using var _ = host;
        var area = app.Resolve<ILevelViewProvider>();
        var aimedAt = new List<int>();
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started, 120));
        var later = area.Level.LevelPoints[1].Enemies[0];
        later.Entity.TakeHit(new Hit { damage = 99, damageType = DamageType.Normal });
        // Notes 0 for the first stop and 1 for another, so aiming at the cleared stop would give
        // [0, 1]. Distinct is needed below because shooting may start more than once at one stop.
        area.Level.Player.OnShootingStarted += () => aimedAt.Add(app.Resolve<ILevelMover>().CurrentPoint == area.Level.LevelPoints[0] ? 0 : 1);

        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Completing, Frames), bot.Describe());
        Assert.Equal([0], aimedAt.Distinct());
    }

    [Fact]
    public void At_a_boss_the_hero_aims_from_the_stop_straight_at_him_without_a_sweep()
    {
        var (host, bot, app) = Game("""
            {
              "path": [[0, -4], [0, 40]],
              "stops": [ { "at": 8, "enemies": [ { "distance": 10, "angle": 20, "types": ["Boss"] } ] } ]
            }
            """);
        using var _ = host;
        var area = app.Resolve<ILevelViewProvider>();
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && bot.IsAiming, Frames), bot.Describe());
        var stop = area.Level.LevelPoints[0];
        var boss = stop.Enemies[0];
        // Height is dropped here and from the hero's forward vector, so only the heading is
        // compared.
        var expected = Vector3.Normalize((boss.Transform.Position - stop.MovePoint.Position) with { Y = 0 });

        var headings = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // The host is stepped without the bot, so no new pointer input turns the aim while it
            // is sampled.
            host.Step();
            var forward = area.Level.Player.rotation.Transform.Forward with { Y = 0 };
            headings.Add(Vector3.Dot(Vector3.Normalize(forward), expected));
        }

        // A dot product of 0.9999 is an angle of about 0.8 degrees. Min keeps a value rounded to
        // just above 1 from turning the angle in the message into NaN.
        Assert.All(headings, dot => Assert.True(dot > 0.9999f, $"the aim is {MathF.Acos(Math.Min(dot, 1)) * 180 / MathF.PI:F2} degrees off the boss"));
    }

    [Fact]
    public void The_reward_cage_step_sets_a_cage_for_a_level_of_the_weapon_progression_as_an_objective_of_the_nearest_stop()
    {
        using var host = new HeadlessHost();
        var app = host.ToPreparedLevel();
        app.Resolve<TavrinConfig>().WeaponProgression = [new WeaponProgression { Level = 1, WeaponId = "Bow" }];
        var view = app.Resolve<ILevelViewProvider>().Level;
        var nearest = view.LevelPoints.MinBy(p => Vector3.DistanceSquared(p.MovePoint.Position, view.CageSpawner.Transform.Position))!;

        // The level was prepared before the progression was replaced, so the step is run again by
        // hand to see the new entry.
        app.Instantiate<PrepareLevelViewCommand>().SpawnRewardCage();

        Assert.Equal([view.CageSpawner.Cage!], nearest.Objectives.OfType<Cage>());
        Assert.All(view.LevelPoints.Where(p => p != nearest), p => Assert.Empty(p.Objectives.OfType<Cage>()));
    }
}
