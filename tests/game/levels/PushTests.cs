/*
 * Checks what a moving pushable does to whatever it runs into. A bow shot sends a boulder through
 * sleeping bandits, and a crate into a barrel; a second crate gets a weak direct hit for
 * comparison. Each test places its objects, lets some frames pass, shoots, and then runs on until
 * the motion has played out.
 */
using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Enemies.Effects.States;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Tests.Enemies;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Tests.Objectives;

/// <summary>The real boulder and crate, shot with the real bow along +z into real bandits and barrels.</summary>
public sealed class PushTests : EnemyKit
{
    T Place<T>(Template<T> template, Vector3 at) where T : class
    {
        var o = template.Build();
        o.Transform.Position = at;
        engine.Place(o);
        return o.Require<T>();
    }

    /// <summary>Looses an arrow along +z at the given height, in front of the pushable.</summary>
    void Shoot(float height)
    {
        // The archer stands at x = 0, z = 1, two units behind pushables placed at z = 3, so only
        // something at x = 0 lies in the arrow's path.
        var archer = engine.Place(new SceneObject("Archer"));
        archer.Transform.Position = new Vector3(0, height, 1);
        var bow = (RangedWeapon)container.InstantiateTemplate(Bows.Bow, archer.Transform);
        bow.Configure(archer.Transform);
        Frames(6);
        bow.Attack();
    }

    [Fact]
    public void A_shot_boulder_rolls_through_a_row_of_bandits_and_kills_them_and_comes_to_rest_within_ten_units()
    {
        HeroEntity.SetMaxHealth(100);
        var boulder = Place(Props.Boulder, new Vector3(0, 0, 3)).Require<Rigidbody>();
        // The arrow is aimed at the height of the collider's centre.
        var middle = boulder.Require<SphereCollider>().Center.Y;
        // Bandits stand 3, 4.5 and 6 units ahead of the boulder, alternately 0.3 to either side of
        // its path, with 1 health so that one blow is enough.
        var row = new[] { (0.3f, 6f), (-0.3f, 7.5f), (0.3f, 9f) }.Select(p => Bandit(p.Item1, p.Item2, health: 1)).ToArray();
        var deaths = row.Select(_ => new List<DamageType>()).ToArray();
        for (var i = 0; i < row.Length; i++)
        {
            // Taken out of the loop because the handler runs later: a captured i would by then be
            // 3, past the end of deaths.
            var seen = deaths[i];
            row[i].Entity.OnDeath += hit => seen.Add(hit.damageType);
        }
        // Asleep, they stand still in the row; a collision hurts the sleeping too.
        Frames(10);

        Shoot(middle);
        Assert.True(RunUntil(() => row.All(b => b.IsDead), seconds: 2), $"alive: {string.Join(", ", row.Where(b => !b.IsDead).Select(b => b.Transform.Position))}");
        Frames(240);

        // Each fell to the boulder's one blow, and once only.
        Assert.All(deaths, d => Assert.Equal([DamageType.Collision], d));
        Assert.All(row, b => Assert.IsType<NormalDeathState>(b.effectStateMachine.Current));
        // Subtracting the starting z of 3 gives the distance rolled.
        Assert.InRange(boulder.Position.Z - 3, 4, 10);
        Assert.True(boulder.Velocity.Length() < 0.3f, $"still rolling at {boulder.Velocity}");
    }

    [Fact]
    public void A_shot_crate_sets_off_the_barrel_it_strikes_and_a_crate_nudged_into_one_does_not()
    {
        var shot = Place(Props.Crate, new Vector3(0, 0, 3));
        var struck = Place(Props.Barrel, new Vector3(0, 0, 6));
        // This pair stands 20 units to the side, out of the way of the shot crate and its barrel.
        var nudged = Place(Props.Crate, new Vector3(20, 0, 3));
        var spared = Place(Props.Barrel, new Vector3(20, 0, 5));
        Frames(10);

        nudged.TakeHit(new Hit { speed = 4, direction = Vector3.UnitZ, hitPoint = nudged.Transform.Position + new Vector3(0, 0.4f, 0) });
        Shoot(shot.Require<BoxCollider>().Center.Y);
        Frames(120);

        Assert.True(struck.entity.IsDead);
        Assert.False(spared.entity.IsDead);
        // Shows that the nudge did move the crate from z = 3, so the barrel was not spared merely
        // because nothing happened.
        Assert.True(nudged.Transform.Position.Z > 3.3f, $"the nudged crate stayed at {nudged.Transform.Position}");
    }
}
