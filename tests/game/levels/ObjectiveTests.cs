/*
 * Places real cages, barrels, obstacles and pushables in the engine, hits them directly and steps
 * the engine to see the result. The cage tests separate breaking, which happens in the hit, from
 * clearing, which waits for the reward's task. The barrel tests look at the order and reach of
 * blasts, and the last one at how a hit's speed turns into motion.
 */
using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level.Objectives;
using Vorlyn.Tavrin.Tests.Combat;

namespace Vorlyn.Tavrin.Tests.Objectives;

public sealed class ObjectiveTests : CombatKit
{
    /// <summary>
    /// Ten damage is enough to kill each cage, obstacle and barrel it is used on here.
    /// </summary>
    static Hit Kill => new() { damage = 10, damageType = DamageType.Normal };

    /// <summary>A reward that is given only when the test says so.</summary>
    sealed class HeldReward : CageReward
    {
        /// <summary>
        /// The test completes or faults this task itself, which holds the cage between broken and
        /// cleared for as long as needed.
        /// </summary>
        public readonly TaskCompletionSource<bool> Given = new();

        public override void Initialize(string id)
        {
        }

        public override Task GiveReward() => Given.Task;
    }

    /// <summary>
    /// Sets the position before the object enters the engine, and returns its T component, not the
    /// object.
    /// </summary>
    T Place<T>(Template<T> template, Vector3 at) where T : class
    {
        var o = template.Build();
        o.Transform.Position = at;
        engine.Place(o);
        return o.Require<T>();
    }

    [Fact]
    public void A_cage_breaks_at_its_death_but_is_cleared_only_once_its_reward_has_been_given()
    {
        var o = Props.EmptyCage.Build();
        var reward = o.Add(new HeldReward());
        var cage = o.Require<Cage>();
        // Swapped in before engine.Place, which is why this test does not use the Place helper.
        cage.cageReward = reward;
        engine.Place(o);
        var cleared = 0;
        cage.OnCleared += _ => cleared++;
        Steps(6);

        cage.Entity.TakeHit(Kill);

        Assert.True(cage.fracture!.IsFractured);
        Assert.False(cage.boxCollider.Enabled);
        Assert.False(cage.IsCleared);
        Assert.Equal(0, cleared);

        reward.Given.SetResult(true);
        // Gives the code that awaits the reward a step to run in before the checks.
        Steps(1);

        Assert.True(cage.IsCleared);
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void A_cage_with_an_empty_reward_and_an_obstacle_are_cleared_in_the_hit_that_breaks_them()
    {
        var cage = Place(Props.EmptyCage, Vector3.Zero);
        var obstacle = Place(Props.Obstacle, new Vector3(5, 0, 0));
        var cleared = new List<Objective>();
        cage.OnCleared += cleared.Add;
        obstacle.OnCleared += cleared.Add;
        Steps(6);

        cage.Entity.TakeHit(Kill);
        obstacle.Entity.TakeHit(Kill);

        // No step runs between the hits and this check, so both were cleared inside TakeHit, in
        // the order they were hit.
        Assert.Equal([cage, (Objective)obstacle], cleared);
        Assert.True(cage.IsCleared && obstacle.IsCleared);
        Assert.False(obstacle.collider.Enabled);
        Assert.All(obstacle.fractures, f => Assert.True(f.IsFractured));
    }

    [Fact]
    public void A_reward_that_fails_leaves_its_cage_uncleared_and_is_logged()
    {
        using var log = new LogCapture();
        var o = Props.EmptyCage.Build();
        var reward = o.Add(new HeldReward());
        var cage = o.Require<Cage>();
        cage.cageReward = reward;
        engine.Place(o);
        Steps(6);

        cage.Entity.TakeHit(Kill);
        // Faults the awaited task: the cage must stay uncleared and the exception's message must
        // reach the log.
        reward.Given.SetException(new InvalidOperationException("no window"));
        Steps(1);

        Assert.False(cage.IsCleared);
        Assert.Contains(log.Entries, e => e.Message.Contains("no window"));
    }

    [Fact]
    public void A_barrel_is_gone_before_its_blast_is_resolved()
    {
        var barrel = Place(Props.Barrel, Vector3.Zero);
        var bystander = Target(new Vector3(-2, 0.5f, 0), health: 10);
        var seen = new List<(bool ModelShown, bool ColliderOn)>();
        // Records the barrel's state at the very moment the blast hits; the single (false, false)
        // entry also shows that the bystander was hit once.
        bystander.OnHit += _ => seen.Add((barrel.model.ActiveSelf, barrel.collider.Enabled));
        Steps(6);

        barrel.entity.TakeHit(Kill);

        Assert.Equal([(false, false)], seen);
    }

    [Fact]
    public void Barrels_set_each_other_off_and_what_two_blasts_reach_at_once_is_hit_once()
    {
        // Neighbours stand 2.5 apart, near enough to pass the blast on; the far barrel is 25 from
        // the nearest and must survive.
        var barrels = new[] { 0f, 2.5f, 5f }.Select(x => Place(Props.Barrel, new Vector3(x, 0, 0))).ToArray();
        var far = Place(Props.Barrel, new Vector3(30, 0, 0));
        // About 1.8 from the barrel at 2.5 and 2.1 from the one at 5, measured along the floor, so
        // both blasts reach it.
        var between = Target(new Vector3(3.5f, 0.5f, 1.5f), health: 10);
        Steps(6);

        barrels[0].entity.TakeHit(Kill);

        Assert.All(barrels, b => Assert.True(b.entity.IsDead));
        Assert.False(far.entity.IsDead);
        // One hit takes 10 down to 5; a second of the same size would leave nothing.
        Assert.Equal(5, between.Health);
    }

    [Theory]
    [InlineData("Crate")]
    [InlineData("Boulder")]
    public void A_pushable_takes_an_arrow_s_whole_speed_and_comes_to_rest_within_ten_units(string kind)
    {
        var floor = new SceneObject("Floor");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the pushable is
        // placed.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Add(new Merrowin.Platform.Physics.BoxCollider { Size = new Vector3(100, 1, 100) });
        engine.Place(floor);
        var pushable = Place(kind == "Crate" ? Props.Crate : Props.Boulder, Vector3.Zero);
        var body = pushable.Require<Merrowin.Platform.Physics.Rigidbody>();
        Steps(6);

        pushable.TakeHit(new Hit { speed = 40, direction = Vector3.UnitZ, hitPoint = body.Position, damageType = DamageType.Normal });
        Steps(1);
        var start = body.Velocity.Length();
        Steps(250);

        // Speed is read one step after a hit of 40, so the range leaves room for what that step
        // takes away.
        Assert.InRange(start, 25, 41);
        Assert.InRange(body.Position.Z, 2, 10);
        Assert.True(body.Velocity.Length() < 0.3f, $"still moving at {body.Velocity}");
    }
}
