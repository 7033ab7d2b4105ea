/*
 * Tests when an Entity accepts a hit and what a hit does to its health and events. Each test
 * places one entity in its own engine and advances time in steps of 0.02 seconds, because
 * acceptance depends on the time since the last hit. CanTakeHit asks without changing anything the
 * tests rely on, while TakeHit applies the blow.
 */
using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Tests.Combat;

public sealed class EntityTests
{
    const float Step = 0.02f;
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    Entity Place(int health = 3, DamageType immuneTo = 0)
    {
        var entity = new Entity { health = health, immuneTo = immuneTo };
        engine.Place(new SceneObject("Target")).Add(entity);
        return entity;
    }

    /// <summary>One physics step per frame.</summary>
    void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            engine.Step(Step);
    }

    static Hit Blow(DamageType type = DamageType.Normal, int damage = 1) => new() { damage = damage, damageType = type };

    /// <summary>
    /// Each refused row breaks one condition and leaves the others met, so a failure points at one
    /// rule. Five steps make 0.1 seconds, which is still refused; the sixth is accepted.
    /// </summary>
    [Theory]
    [InlineData(true, false, (DamageType)0, 6, true)]
    [InlineData(true, false, (DamageType)0, 5, false)] // the cooldown must be passed, not met
    [InlineData(false, false, (DamageType)0, 6, false)] // invulnerable
    [InlineData(true, true, (DamageType)0, 6, false)] // dead
    [InlineData(true, false, DamageType.Normal | DamageType.Magic, 6, false)] // immune
    [InlineData(true, false, DamageType.Pierce, 6, true)] // immune to something else
    public void Hit_rules(bool vulnerable, bool dead, DamageType immuneTo, int steps, bool accepted)
    {
        var entity = Place(health: dead ? 1 : 3, immuneTo: immuneTo);
        Steps(1);
        // A blow of 0 costs no health, so the living cases differ from the dead one only in what
        // the row sets; 10 against a health of 1 kills.
        entity.TakeHit(Blow(damage: dead ? 10 : 0)); // starts the cooldown
        if (!vulnerable)
            entity.MakeInvulnerable();
        Steps(steps);

        Assert.Equal(accepted, entity.CanTakeHit(Blow()));
    }

    [Fact]
    public void Accepted_hits_are_six_steps_apart_and_a_kill_stops_at_zero_and_is_raised_once()
    {
        var entity = Place(health: 3);
        var hits = 0;
        var deaths = new List<Hit>();
        entity.OnHit += _ => hits++;
        entity.OnDeath += deaths.Add;
        Steps(6);

        entity.TakeHit(Blow());
        Steps(5);
        Assert.False(entity.CanTakeHit(Blow()));
        Steps(1);
        var killing = Blow(damage: 10);
        // Health is 3 - 1 = 2 here, so a blow of 10 would give -8 without the stop at zero.
        entity.TakeHit(killing);
        entity.TakeHit(Blow()); // a direct hit on the dead, as a collision or the death button gives

        Assert.Equal(0, entity.Health);
        Assert.True(entity.IsDead);
        // The first blow and the killing one count; the blow to the dead raises neither event.
        Assert.Equal(2, hits);
        Assert.Same(killing, Assert.Single(deaths));
    }

    [Fact]
    public void A_hit_listener_that_restores_health_prevents_the_death()
    {
        var entity = Place(health: 2);
        // The listener runs inside TakeHit, so death has to be decided from the health left after
        // OnHit: 2 - 5 would kill, but Reset has put it back to 2.
        entity.OnHit += _ => entity.Reset();
        Steps(6);

        entity.TakeHit(Blow(damage: 5));

        Assert.False(entity.IsDead);
        Assert.Equal(2, entity.Health);
    }

    [Fact]
    public void SetMaxHealth_sets_maximum_and_current_health()
    {
        var entity = Place(health: 1);
        Steps(1);
        entity.SetMaxHealth(9);
        Assert.Equal((9, 9), (entity.Health, entity.MaxHealth));
    }
}
