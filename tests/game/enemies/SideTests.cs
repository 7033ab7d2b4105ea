/*
 * Plays real fights between the hero, bandits and a cage, and reads from the health left whom the
 * arrows and blasts struck. The scene comes from the inherited kit: Bandit places an enemy at x
 * and z, Wake starts the scene, Frames steps it, and EnemiesSleep holds the bandits still while a
 * shot is set up. One test looks at the hero's own bows, the other at an archer whose line of fire
 * is blocked.
 */
using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Tests.Enemies;

/// <summary>Whom arrows may strike: never their shooter's own side, whatever stands in their way.</summary>
public sealed class SideTests : EnemyKit
{
    [Fact]
    public void The_heros_ricochet_flies_past_him_to_a_bandit_behind_him_and_his_blast_at_arm_length_spares_him()
    {
        // The two targets stand on opposite sides of the hero, so the arrow has to come back past
        // him to reach the second.
        var struck = Bandit(0, 6, health: 5);
        var behind = Bandit(0.2f, -2.5f, health: 5);
        EnemiesSleep = true;
        Wake();
        Frames(10);
        hero.ChangeWeapon(container.InstantiateTemplate(Bows.Ricochet));
        Frames(10);
        hero.Attack();
        Frames(60);

        Assert.False(HeroEntity.IsDead, "the bounce struck the hero");
        Assert.True(behind.Entity.Health < 5, "the bounce never reached the bandit behind the hero");
        Assert.True(struck.Entity.Health < 5);

        var close = Bandit(0, 1.3f, health: 5);
        // Wake ran before this bandit was placed, so his behaviour is started by hand.
        close.StartBehaviour();
        hero.ChangeWeapon(container.InstantiateTemplate(Bows.Blast));
        Frames(10);
        hero.Attack();
        Frames(30);

        Assert.False(HeroEntity.IsDead, "the blast struck the hero");
        Assert.True(close.Entity.Health < 5);
    }

    public enum Between
    {
        Fellow,
        Cage,
        TurnedOnHisFellow,
    }

    [Theory]
    [InlineData(Between.Fellow, false, true)]
    [InlineData(Between.Cage, true, false)]
    [InlineData(Between.TurnedOnHisFellow, true, false)]
    public void An_archer_shoots_past_his_fellows_but_not_through_a_cage_and_at_them_once_a_spell_turns_him(Between between, bool struckBetween, bool struckHero)
    {
        HeroEntity.SetMaxHealth(100);
        var archer = Bandit(0, 5, EnemyWeapons.Bow, model: MeadowEnemies.Archer);
        Entity inTheWay;
        if (between == Between.Cage)
        {
            var cage = container.InstantiateTemplate(Props.EmptyCage);
            // The cage takes the spot where the other cases put the fellow, halfway between archer
            // and hero.
            cage.Transform.Position = new Vector3(0, 0, 2.5f);
            engine.Place(cage.Object);
            inTheWay = cage.Object.Require<Entity>();
            inTheWay.SetMaxHealth(50);
        }
        else
        {
            inTheWay = Bandit(0, 2.5f, health: 50).Entity;
        }
        var arrowsOnHero = 0;
        // Hits of another damage type are left out, so the count can be compared with the archer's
        // shots.
        HeroEntity.OnHit += hit => arrowsOnHero += hit.damageType == DamageType.Normal ? 1 : 0;
        var shots = 0;
        archer.Weapon!.OnAttackStart += () => shots++;
        EnemiesSleep = true;
        Wake();
        Frames(10);
        EnemiesSleep = false;
        if (between == Between.TurnedOnHisFellow)
            archer.Object.Require<EnemyTargetProvider>().Enchant();
        Assert.True(RunUntil(() => shots >= 4, seconds: 20), $"{shots} shots");
        // Arrows still in the air get time to land, because the last check wants as many hits on
        // the hero as shots.
        Frames(60);

        Assert.Equal(struckBetween, inTheWay.Health < inTheWay.MaxHealth);
        Assert.Equal(struckHero ? shots : 0, arrowsOnHero);
    }
}
