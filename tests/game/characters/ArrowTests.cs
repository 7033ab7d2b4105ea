/*
 * Fires the game's bow templates at targets in a headless world and checks who is hurt, where the
 * impact appears and how a fan spreads. The constructor binds what the weapons need into a
 * container and places an archer at the origin. Most tests then place enemies along +z and call
 * Shoot, which builds the bow, runs the world until the arrow has flown, and leaves health and
 * scene objects to be compared. xUnit makes a new instance for each case, so engine, container and
 * archer are not shared between them.
 */
using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Tests.Combat;

/// <summary>The real bows and arrows, shot along +z at real targets.</summary>
public sealed class ArrowTests : CombatKit
{
    readonly Container container = new();
    readonly SceneObject archer = new("Archer");

    public ArrowTests()
    {
        GameLayers.Register(engine);
        container.BindInstance(engine);
        container.BindInstance(new BulletSettings { bullets = [.. Arrows.All] });
        container.Bind<Bullets.BulletPool>().AsSingle();
        HeroBindings.BindBulletPools(container);
        // The bindings above come before Start, and bows are instantiated from the container after
        // it.
        container.Start();
        engine.Place(archer);
    }

    RangedWeapon Bow(Template<Weapon> template)
    {
        var weapon = (RangedWeapon)container.InstantiateTemplate(template, archer.Transform);
        weapon.Configure(archer.Transform);
        return weapon;
    }

    /// <summary>
    /// Enemies stand on the layer GameLayers.Enemy with a collision radius of 0.5, so the near face
    /// lies half a unit before z.
    /// </summary>
    Entity Enemy(float x, float z, int health = 3) => Target(new Vector3(x, 0, z), health, layer: GameLayers.Enemy);

    void Shoot(Template<Weapon> template)
    {
        // The six steps before the attack let newly placed enemies accept a hit; the thirty after
        // it give the arrow 0.6 seconds to fly and strike.
        var bow = Bow(template);
        Steps(6);
        bow.Attack();
        Steps(30);
    }

    [Theory]
    [InlineData("Bow", "Arrow Impact")]
    [InlineData("RicochetBow", "Ricochet Impact")]
    [InlineData("MagicBow", "Magic Impact")]
    [InlineData("BlastBow", "Exploding Impact")]
    public void Each_kind_of_arrow_shows_its_own_strike_on_the_face_of_its_target_not_in_the_air_short_of_it(string bow, string impact)
    {
        // Ten steps' flight and a bit: the ray finds the target partway through a step's stretch.
        Enemy(0, 8.3f, health: 20);
        Shoot(Bows.All.First(b => b.Name == bow));

        // Single also fails when the impact object is missing or was spawned twice.
        var strike = engine.Scenes.Active.Roots.Single(o => o.Name == impact);
        // The face is at 8.3 - 0.5 = 7.8. The height is copied from the strike itself, so the
        // distance measures x and z alone.
        var face = new Vector3(0, strike.Transform.Position.Y, 8.3f - 0.5f);
        Assert.True(Vector3.Distance(face, strike.Transform.Position) < 0.15f, $"{impact} at {strike.Transform.Position}, the target's face at {face}");
    }

    [Fact]
    public void A_plain_arrow_hurts_the_first_target_only()
    {
        var first = Enemy(0, 6);
        var behind = Enemy(0, 9);
        Shoot(Bows.Bow);

        Assert.Equal((2, 3), (first.Health, behind.Health));
    }

    [Fact]
    public void An_exploding_arrow_blasts_its_target_and_those_around_it_but_not_the_far_ones()
    {
        var struck = Enemy(0, 8);
        // About 1.9 units from the struck enemy, while the far one is 6 away.
        var beside = Enemy(1.8f, 8.5f);
        var far = Enemy(6, 8);
        Shoot(Bows.Blast);

        Assert.True(struck.Health < 3);
        Assert.True(beside.Health < 3);
        Assert.Equal(3, far.Health);
    }

    [Fact]
    public void A_ricochet_strikes_its_target_then_the_next_living_one_and_back_on_its_second_bounce()
    {
        var struck = Enemy(0, 6);
        var next = Enemy(4, 7);
        // The dead enemy is 3 units from the first victim and the living one about 4.1, so a
        // ricochet that counted the dead would turn the wrong way.
        var dead = Enemy(-3, 6, health: 1);
        // Without these steps the enemy would be too new to take the hit that kills it.
        Steps(6);
        dead.TakeHit(new Hit { damage = 1, damageType = DamageType.Normal });
        Shoot(Bows.Ricochet);

        // Two bounces: from the first victim to the other living one, and from there back to the first.
        Assert.Equal((1, 2, 0), (struck.Health, next.Health, dead.Health));
    }

    [Fact]
    public void A_magic_arrow_enchants_what_it_hits()
    {
        var enemy = Enemy(0, 6);
        var charm = enemy.Object.Add(new Charm());
        Shoot(Bows.Magic);

        Assert.Equal(1, charm.enchanted);
        Assert.Equal(2, enemy.Health);
    }

    [Fact]
    public void The_arrow_starts_inside_the_archer_passes_over_him_and_still_hits_an_enemy_at_arm_length()
    {
        archer.Layer = GameLayers.Player;
        archer.Add(new Merrowin.Platform.Physics.Rigidbody { IsKinematic = true });
        archer.Add(new Merrowin.Platform.Physics.SphereCollider { Radius = 0.5f });
        // With one point of health, a single hit by his own arrow would kill the archer.
        var self = archer.Add(new Entity { health = 1 });
        // The enemy's sphere spans z from 0.1 to 1.1 and so overlaps the archer's, which reaches
        // 0.5.
        var close = Enemy(0, 0.6f);
        Shoot(Bows.Bow);

        Assert.False(self.IsDead);
        Assert.Equal(2, close.Health);
    }

    /// <summary>
    /// The angles start at minus the maximum when there are several arrows. Five with 30 go up by
    /// 15 and end at 30; four with 10 go up by 10 and end at 20, so an even count is not centred on
    /// the aim.
    /// </summary>
    [Theory]
    [InlineData(1, 30f, new[] { 0f })]
    [InlineData(2, 20f, new[] { -20f, 20f })]
    [InlineData(3, 0f, new[] { 0f, 0f, 0f })]
    [InlineData(4, 10f, new[] { -10f, 0f, 10f, 20f })]
    [InlineData(5, 30f, new[] { -30f, -15f, 0f, 15f, 30f })]
    public void Fan_patterns(int arrows, float maxAngle, float[] degrees)
    {
        var aim = new SceneObject("Aim");
        // A diagonal aim that is not of unit length shows that the fan turns with the aim and not
        // with the world's z axis.
        aim.Transform.Forward = new Vector3(1, 0, 1);
        var fan = new FanFireStrategy { numberOfBullets = arrows, maxAngle = maxAngle };
        fan.Configure(aim.Transform);

        var angles = fan.GetDirections().Select(d => Rotations.SignedAngle(aim.Transform.Forward, d, Vector3.UnitY)).ToArray();

        Assert.Equal(degrees.Length, angles.Length);
        for (var i = 0; i < degrees.Length; i++)
            Assert.Equal(degrees[i], angles[i], 3);
    }

    /// <summary>
    /// Counts the calls to Enchant, so that a second enchantment by the same arrow would show.
    /// </summary>
    sealed class Charm : Component, IEnchantable
    {
        internal int enchanted;

        public bool IsConfused => false;

        public void Enchant() => enchanted++;
    }
}
