/*
 * Plays out fights between the hero and enemies built from the real templates, and checks
 * reactions, targeting, attack pace, deaths, slow motion and sleep. A test places its enemies,
 * wakes them and lets frames pass, then reads their state machines, targets, health and positions.
 * Some hits come from flying arrows or swung weapons, others are given directly to an entity. Most
 * limits are ranges, and frame counts depend on the frame length and slow-motion settings of the
 * base class.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enemies.Effects.States;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Tests.Enemies;

/// <summary>Real bandits from the enemy template, fighting, sleeping, slowing down and dying.</summary>
public sealed class EnemyTests : EnemyKit
{
    /// <summary>
    /// Goes straight to an entity, so a death or effect can be tested without aiming a weapon.
    /// </summary>
    static Hit Blow(DamageType type, int damage = 1) => new() { damage = damage, damageType = type, speed = 1 };

    [Theory]
    [InlineData("Bandit", 3, true)]
    [InlineData("Chieftain", 3, true)]
    [InlineData("Bandit", 1, false)]
    [InlineData("Chieftain", 1, false)]
    public void A_body_struck_by_an_arrow_throws_sparks_toward_the_archer_and_flinches_away_and_back_only_if_it_survives(string model, int health, bool survives)
    {
        HeroEntity.SetMaxHealth(100);
        var enemy = Bandit(0, 6, health: health, model: model == "Chieftain" ? MeadowEnemies.Chieftain : MeadowEnemies.Bandit);
        // The chieftain's body may be scaled differently, so the distances below are multiplied by
        // this instead of being fixed.
        var scale = enemy.SkinnedMesh.Transform.LossyScale.X;
        var radius = EnemyRig.BodyRadius * scale;
        var reaction = enemy.Object.Require<HitReaction>();
        // In a sleeping level a woken enemy can be hit but keeps to his place, so any movement of
        // the head comes from the arrow.
        EnemiesSleep = true;
        Wake();
        Frames(10);
        var head = enemy.FxRoots.Head.Position;
        var arrow = container.Resolve<Bullets.BulletPool>().Spawn(Bullets.BulletType.Simple, new Vector3(0, 1.2f, 0.6f), 1, 40);
        arrow.Fly(Vector3.UnitZ);
        Assert.True(RunUntil(() => enemy.Entity.Health < health, seconds: 1));

        // The pattern takes in both names before the && applies, so a live object of either name
        // matches, and Single demands exactly one.
        var sparks = engine.Scenes.Active.Roots.Single(o => o.Name is "Sparks" or "Big Sparks" && o.IsLive);
        // The archer stands on the lower z side. With the body at z = 6 and a radius of 0.4, the
        // sparks must lie between 5.6 and 5.88, on the front of the body.
        Assert.InRange(sparks.Transform.Position.Z, enemy.Transform.Position.Z - radius, enemy.Transform.Position.Z - radius * 0.3f);
        var thrown = 0f;
        var leaning = 0f;
        // The flinch goes out and comes back, so the peaks are collected frame by frame over about
        // twelve frames; one reading at the end could miss them.
        for (var t = 0f; t < 0.2f; t += Frame)
        {
            Frames();
            thrown = MathF.Max(thrown, enemy.FxRoots.Head.Position.Z - head.Z);
            leaning = MathF.Max(leaning, reaction.Leaning);
        }
        // For a survivor the head itself must have moved. For a killed one the reaction must not
        // have started at all, whatever his falling body does with the head.
        if (survives)
            Assert.True(thrown > 0.15f * scale, $"the head went back {thrown:F2}");
        else
            Assert.Equal(0, leaning);
        // Half a second later the lean must be gone, and a survivor's head back where it was
        // before the hit.
        Frames(30);
        Assert.Equal(0, reaction.Leaning);
        if (survives)
            Assert.True(Vector3.Distance(head, enemy.FxRoots.Head.Position) < 0.05f * scale, $"the head stays at {enemy.FxRoots.Head.Position}, it stood at {head}");
    }

    [Fact]
    public void An_enchanted_bandit_cuts_down_his_fellow_and_then_stands_confused()
    {
        HeroEntity.SetMaxHealth(100);
        var fellow = Bandit(-1, 5, health: 2);
        var turned = Bandit(1, 9, EnemyWeapons.Axe);
        Wake();
        Frames(10);
        turned.Object.Require<EnemyTargetProvider>().Enchant();

        // Read without stepping the engine: the spell picks the new target at once.
        Assert.Equal(fellow.Transform, turned.Target);
        Assert.True(RunUntil(() => fellow.IsDead, seconds: 30));
        // Confusion is already there when the fellow's death is noticed.
        Assert.True(turned.IsConfused);
        Assert.False(turned.IsDead);
        // Four seconds on, he idles with nobody left to fight, unhurt and still able to move.
        Frames(240);
        Assert.IsType<IdleState>(turned.stateMachine.Current);
        Assert.True(turned.CanMove);
        // His fellow's swings deal a kind that bandits shrug off; the hero took the fellow's blows.
        Assert.Equal(turned.Entity.MaxHealth, turned.Entity.Health);
    }

    [Fact]
    public void A_bandit_archer_shoots_the_hero_dead_from_his_range_at_his_own_pace_in_slow_motion()
    {
        HeroEntity.SetMaxHealth(3);
        var archer = Bandit(0, 10, EnemyWeapons.Bow, model: MeadowEnemies.Archer);
        var shots = new List<float>();
        archer.Weapon!.OnAttackStart += () => shots.Add(engine.Time.Time);
        Wake();

        Assert.True(RunUntil(() => HeroEntity.IsDead, seconds: 30));
        // Three shots for three points of health: every arrow landed and took one.
        Assert.Equal(3, shots.Count);
        // Pairs each shot with the next: shots at 1, 4 and 7 give gaps of 3 and 3. They are
        // measured on the engine's clock, and the limits are not widened for the enemies' slowed
        // time scale.
        Assert.All(shots.Zip(shots.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 2f, EnemyTemplate.AttackTimeout + 0.5f));
        var distance = Vector3.Distance(archer.Transform.Position, hero.Transform.Position);
        Assert.InRange(distance, EnemyWeapons.BowRange - 1.5f, EnemyWeapons.BowRange + 0.5f);
    }

    /// <summary>
    /// Crosses six models with two weapons, twelve cases in all. The cases carry names, which the
    /// test turns back into templates, so the model names must differ: ToDictionary throws on a
    /// repeated key.
    /// </summary>
    public static IEnumerable<object[]> Fighters =>
        from model in FighterModels.Keys
        from weapon in new[] { EnemyWeapons.ClubId, EnemyWeapons.AxeId }
        select new object[] { model, weapon };

    /// <summary>A man, a big one, and every world's boss: the bigger the body, the farther from the hero it stops.</summary>
    static readonly Dictionary<string, Template<EnemyModel>> FighterModels = new[] { MeadowEnemies.Bandit, MeadowEnemies.Brute, MeadowEnemies.Chieftain, WorldEnemies.Canyon.Boss, WorldEnemies.Tundra.Boss, WorldEnemies.Keep.Boss }
        .ToDictionary(model => model.Name);

    [Theory]
    [MemberData(nameof(Fighters))]
    public void A_fighter_that_reaches_the_hero_strikes_him_down_through_a_rain_of_blast_arrows(string model, string weapon)
    {
        hero.ChangeWeapon(container.InstantiateTemplate(Bows.Blast));
        // With 1000 health the fighter outlasts the arrows, so the test turns on whether he gets
        // through to the hero.
        var fighter = Bandit(0, 7, EnemyWeapons.All.Single(w => w.Name == weapon), health: 1000, model: FighterModels[model]);
        var swinging = false;
        var struckInSwing = 0;
        // Set at the first swing and not cleared again, so the count below takes in every hit from
        // then until the fight ends.
        fighter.Weapon!.OnAttackStart += () => swinging = true;
        fighter.Entity.OnHit += _ => struckInSwing += swinging ? 1 : 0;
        Wake();
        var shots = 0;
        for (var t = 0f; t < 10 && !HeroEntity.IsDead; t += Frame)
        {
            // Shoots as soon as the bow allows it, which keeps up the heaviest fire the hero can
            // give.
            if (hero.CanAttack())
            {
                hero.Attack();
                shots++;
            }
            Frames();
        }

        Assert.True(HeroEntity.IsDead, $"the hero stands after {shots} shots, the fighter {Vector3.Distance(fighter.Transform.Position, hero.Transform.Position):F2} from him");
        // Struck while he swung: a hit does not take back a swing.
        Assert.True(struckInSwing > 0, $"no arrow struck him from his first swing to the hero's fall, of the {1000 - fighter.Entity.Health} he took");
    }

    [Fact]
    public void Once_the_hero_is_down_the_bandits_round_him_stand_and_strike_no_more()
    {
        HeroEntity.SetMaxHealth(3);
        Bandit(-1, 3);
        Bandit(1.5f, 2, EnemyWeapons.Axe);
        Bandit(0, 9, EnemyWeapons.Bow, model: MeadowEnemies.Archer);
        var attacks = new List<float>();
        // Subscribed before waking, so no attack can start unrecorded.
        foreach (var enemy in stop.Enemies)
            enemy.Weapon!.OnAttackStart += () => attacks.Add(engine.Time.Time);
        Wake();
        Assert.True(RunUntil(() => HeroEntity.IsDead, seconds: 20));
        // RunUntil looks after every step, so this is the time of the frame in which he fell. An
        // attack begun in that same frame is still allowed, as the comparison below is strict.
        var fell = engine.Time.Time;
        // Three seconds, in which a further attack by any of the three would be recorded.
        Frames(3 * 60);

        Assert.DoesNotContain(attacks, at => at > fell);
        Assert.All(stop.Enemies, enemy => Assert.IsType<IdleState>(enemy.stateMachine.Current));
    }

    /// <summary>
    /// Each case gives an optional earlier hit, the killing hit, the expected death state and
    /// whether the body dissolves. Collision and Water have no death of their own here. An earlier
    /// Lightning hit followed by a Collision ends in the normal death, so the earlier kind does not
    /// carry over.
    /// </summary>
    [Theory]
    [InlineData(null, DamageType.Normal, typeof(NormalDeathState), false)]
    [InlineData(null, DamageType.Lightning, typeof(ElectricDeathState), true)]
    [InlineData(null, DamageType.Explosion, typeof(ExplosionDeathState), true)]
    [InlineData(null, DamageType.Magic, typeof(MagicDeathState), true)]
    [InlineData(null, DamageType.Collision, typeof(NormalDeathState), false)]
    [InlineData(DamageType.Lightning, DamageType.Collision, typeof(NormalDeathState), false)]
    [InlineData(DamageType.Magic, DamageType.Water, typeof(NormalDeathState), false)]
    [InlineData(DamageType.Explosion, DamageType.Magic, typeof(MagicDeathState), true)]
    public void A_bandit_dies_by_the_killing_hit_and_any_other_kind_falls_back_to_the_normal_death(DamageType? first, DamageType killing, Type death, bool burnsAway)
    {
        HeroEntity.SetMaxHealth(100);
        // With 2 health the earlier blow of 1 leaves him alive, and the killing blow of 2 is
        // enough with or without it.
        var bandit = Bandit(0, 9, health: 2);
        Wake();
        Frames(10);
        // Matches when a first kind is given and unwraps it; null skips the earlier hit.
        if (first is { } kind)
        {
            bandit.Entity.TakeHit(Blow(kind));
            Frames(10);
        }
        bandit.Entity.TakeHit(Blow(killing, damage: 2));
        Frames(30);

        // IsType wants the exact type, so a class derived from the expected death state would
        // fail.
        Assert.IsType(death, bandit.effectStateMachine.Current);
        Assert.IsType<DeadState>(bandit.stateMachine.Current);
        // Half a second after the killing blow the dissolve has to be well under way for the
        // deaths that burn the body, and still low for the normal one.
        Assert.Equal(burnsAway, bandit.SkinnedMesh.GetFloat(Material.Dissolve) > 0.2f);
        Assert.False(bandit.Weapon!.Object.ActiveSelf);
    }

    [Fact]
    public void Slow_motion_ramps_in_after_the_delay_and_the_bandit_walks_and_moves_by_it()
    {
        var bandit = Bandit(0, 11);
        var time = bandit.Object.Require<EnemyTimeProvider>();
        Wake();
        // 22 frames are 0.37 seconds, just short of the 0.4 second delay.
        Frames(22);
        Assert.Equal(1, time.TimeScale);
        // Now 0.67 seconds in, 0.27 into the 0.6 second ramp. A straight ramp from 1 to 0.3 would
        // be at about 0.69, inside the range.
        Frames(18);
        Assert.InRange(time.TimeScale, 0.6f, 0.7f);
        // At 1.17 seconds the ramp, which ends at 1.0, is over.
        Frames(30);
        Assert.Equal(0.3f, time.TimeScale, 4);
        Frames(30);
        // Drops the vertical part, so falling or settling on the ground does not count as walking
        // speed.
        var flat = bandit.movement.Velocity with { Y = 0 };
        Assert.InRange(flat.Length(), 0.8f, EnemyTemplate.Speed * 0.3f + 1e-3f);
        Assert.Equal(0.3f, bandit.Animator.animationPlayer!.Speed, 4);

        // More than his 2 health, so this kills him, and the time scale is back at 1 within two
        // frames.
        bandit.Entity.TakeHit(Blow(DamageType.Normal, damage: 5));
        Frames(2);
        Assert.Equal(1, time.TimeScale);
    }

    [Fact]
    public void Sleeping_bandits_take_no_hit_and_no_spell_until_woken()
    {
        var sleeper = Bandit(0, 9);
        var other = Bandit(2, 9);
        Frames(10);

        Assert.False(sleeper.Entity.CanTakeHit(Blow(DamageType.Normal)));
        // Cast on a sleeper the spell must leave no trace: no target, no confusion.
        sleeper.Object.Require<EnemyTargetProvider>().Enchant();
        Assert.Null(sleeper.Target);
        Assert.False(sleeper.IsConfused);
        // Before waking the main state machine has no state at all, while the effect machine
        // already holds the sleeping one.
        Assert.Null(sleeper.stateMachine.Current);
        Assert.IsType<SleepingState>(sleeper.effectStateMachine.Current);

        Wake();
        Frames(2);
        Assert.True(sleeper.Entity.CanTakeHit(Blow(DamageType.Normal)));
        Assert.IsType<NoEffectState>(sleeper.effectStateMachine.Current);
        Assert.Equal(hero.Transform, other.Target);
    }

    [Fact]
    public void In_a_sleeping_level_woken_bandits_can_be_shot_but_keep_dozing()
    {
        // Set before waking, so the enemies find the level asleep when their behaviour starts.
        EnemiesSleep = true;
        var sleeper = Bandit(0, 9);
        Wake();
        Frames(60);

        Assert.True(sleeper.Entity.CanTakeHit(Blow(DamageType.Normal)));
        // Unlike an enemy who was not woken, his main machine runs and idles, yet the effect
        // machine stays in the sleeping state.
        Assert.IsType<IdleState>(sleeper.stateMachine.Current);
        Assert.IsType<SleepingState>(sleeper.effectStateMachine.Current);
        // Compared to one decimal: after a second he must still be at his spot.
        Assert.Equal(9, sleeper.Transform.Position.Z, 1);
    }
}
