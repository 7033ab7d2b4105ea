/*
 * Tests the path of an attack: a locator finds colliders, AttackResolver turns them into hits made
 * from the attacker's configuration, and the hittables receive them. Ray builds such a chain on
 * one object, and targets come from CombatKit. Tests step the engine before resolving, so that
 * physics knows the bodies and new entities can take a hit. Recorder stands beside or in place of
 * an Entity where the content of a hit matters more than lost health.
 */
using System.Numerics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Tests.Combat;

public sealed class AttackTests : CombatKit
{
    /// <summary>A resolver with a look-ahead ray of <paramref name="reach"/> units a step along +z from the origin.</summary>
    AttackResolver Ray(float reach, int damage = 1, DamageType type = DamageType.Normal, Vector3? from = null)
    {
        var o = new SceneObject("Ray");
        o.Transform.Position = from ?? Vector3.Zero;
        var attacker = o.Add(new SimpleAttacker());
        // The ray looks one step ahead, so its length is speed times step time: a reach of 6 needs
        // a speed of 6 / 0.02 = 300.
        attacker.ApplyConfiguration(new AttackerConfiguration(damage, reach / Step, type));
        var locator = o.Add(new RayColliderLocator { attacker = attacker });
        var resolver = o.Add(new AttackResolver { attacker = attacker, locator = locator });
        engine.Place(o);
        return resolver;
    }

    [Fact]
    public void A_locator_that_finds_nothing_gives_an_empty_result_and_allocates_nothing()
    {
        var resolver = Ray(reach: 2);
        // The near face is at 4.5, well beyond the reach of 2.
        Target(new Vector3(0, 0, 5));
        Steps(6);
        // A first call outside the measurement keeps one-time costs, such as compiling the method,
        // out of the count.
        resolver.Resolve();

        // A flying arrow asks at every physics step, mostly in vain.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var result = resolver.Resolve();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(result.HasHits);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_target_hit_on_two_steps_in_a_row_takes_the_first_hit_yet_both_count()
    {
        var resolver = Ray(reach: 6);
        var target = Target(new Vector3(0, 0, 3), health: 5);
        Steps(6);

        var first = resolver.Resolve();
        // One step is shorter than the target's cooldown, so the second hit costs no health (5 - 1
        // = 4), yet the target is still listed in the result.
        Steps(1);
        var second = resolver.Resolve();

        Assert.Equal([target], first.hittables);
        Assert.Equal([target], second.hittables);
        Assert.Equal(4, target.Health);
    }

    [Fact]
    public void Every_hittable_of_a_body_is_hit_once_per_resolution_and_pushed_away_from_the_locator()
    {
        var resolver = Ray(reach: 6, damage: 2);
        var target = Target(new Vector3(0, 0, 3), health: 5);
        // Being on the same object as the Entity, it shares the one collider, and both are
        // expected in the result in the order they were added.
        var push = target.Object.Add(new Recorder());
        Steps(6);

        var result = resolver.Resolve();

        Assert.Equal([target, (IHittable)push], result.hittables);
        Assert.Equal(3, target.Health);
        var hit = Assert.Single(push.hits);
        Assert.Equal(new Vector3(0, 0, 1), hit.direction);
        // The hit point is the target's centre, not the face of its sphere at z = 2.5.
        Assert.Equal(new Vector3(0, 0, 3), hit.hitPoint);
        Assert.Equal((2, 300f, DamageType.Normal), (hit.damage, hit.speed, hit.damageType));
    }

    [Fact]
    public void A_target_straight_above_is_pushed_nowhere()
    {
        var o = new SceneObject("Ray");
        // The ray points up and is 300 * 0.02 = 6 long, enough to reach the target at height 3.
        o.Transform.Forward = Vector3.UnitY;
        var attacker = o.Add(new SimpleAttacker());
        attacker.ApplyConfiguration(new AttackerConfiguration(1, 300, DamageType.Normal));
        var locator = o.Add(new RayColliderLocator { attacker = attacker });
        var resolver = o.Add(new AttackResolver { attacker = attacker, locator = locator });
        engine.Place(o);
        var push = Target(new Vector3(0, 3, 0)).Object.Add(new Recorder());
        Steps(6);

        resolver.Resolve();

        // The offset to the target is purely vertical, and the expected push is a zero vector, not
        // an upward one or NaN from normalizing a zero length.
        Assert.Equal(Vector3.Zero, Assert.Single(push.hits).direction);
    }

    [Fact]
    public void An_attack_keeps_the_values_of_the_moment_it_was_made()
    {
        var attacker = new SimpleAttacker();
        attacker.ApplyConfiguration(new AttackerConfiguration(4, 10, DamageType.Magic));
        var attack = attacker.GenerateAttack();
        // Two ways to disturb the attack after it was made: editing the configuration read back
        // from the attacker, and applying a new one. Neither may reach the values 4, 10 and Magic.
        var copy = attacker.Configuration;
        copy.damage = 99;
        attacker.ApplyConfiguration(new AttackerConfiguration(7, 1, DamageType.Normal));
        var recorder = new Recorder();

        attack.Apply(recorder, Vector3.One, Vector3.UnitX);

        Assert.Equal((4, 10f, DamageType.Magic), (recorder.hits[0].damage, recorder.hits[0].speed, recorder.hits[0].damageType));
    }

    [Fact]
    public void A_trigger_locator_lists_bodies_in_order_of_entry_and_forgets_them_when_hidden()
    {
        var zone = new SceneObject("Zone");
        zone.Add(new SphereCollider { Radius = 3, IsTrigger = true });
        var source = zone.Add(new Vorlyn.Tools.TriggerSource());
        var locator = zone.Add(new TriggerColliderLocator { source = source });
        engine.Place(zone);
        Steps(1);
        // Far enters before Near, so a list sorted by distance would fail the comparison below.
        var far = Target(new Vector3(0, 0, 2), name: "Far");
        Steps(2);
        var near = Target(new Vector3(1, 0, 0), name: "Near");
        // The rock lies inside the zone but carries no hittable, so it must not appear in the
        // list.
        var scenery = new SceneObject("Rock");
        scenery.Add(new SphereCollider { Radius = 0.5f });
        engine.Place(scenery);
        Steps(2);

        Assert.Equal([far, near], locator.Locate().Select(l => l.hittable));
        // No step runs between hiding, showing and locating, so physics has no chance to report
        // the bodies as entering again.
        zone.SetActive(false);
        zone.SetActive(true);
        Assert.Empty(locator.Locate());
    }

    /// <summary>
    /// Accepts every hit and keeps it, with no health, cooldown or immunity to hide one.
    /// </summary>
    sealed class Recorder : Component, IHittable
    {
        internal readonly List<Hit> hits = [];

        public event Action<Hit>? OnHit;

        public bool CanTakeHit(Hit hit) => true;

        public void TakeHit(Hit hit)
        {
            hits.Add(hit);
            OnHit?.Invoke(hit);
        }
    }
}
