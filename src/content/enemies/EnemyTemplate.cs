using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enemies.Effects.Rules;
using Vorlyn.Tavrin.Enemies.Effects.States;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.States;
using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The one enemy template every enemy is made from, before a preset dresses it: a body that walks, health that
/// shrugs off other bandits' swings, a behaviour machine (idle, move, attack, dead) and an effect machine (asleep,
/// struck by lightning, enchanted, blasted, and four deaths).
/// </summary>
public static class EnemyTemplate
{
    /// <summary>A bandit's walking speed before slow motion.</summary>
    public const float Speed = 3;

    /// <summary>How long an attack state lasts at most; long enough for a swing at the slowest clock.</summary>
    public const float AttackTimeout = 3.2f;

    /// <summary>How long an archer holds his pose after a shot, while his bow reloads; a swing reloads sooner.</summary>
    public const float ShotTime = 0.5f;

    /// <summary>
    /// How fast something must strike an enemy to hurt him: a rolling boulder or a flung crate does, a bandit walking
    /// into a crate at his fastest, enchanted, does not.
    /// </summary>
    public const float ImpactSpeed = 6;

    public static readonly Template<Enemy> Enemy = Template<Enemy>.Of("Enemy", Build);

    static Enemy Build()
    {
        var root = new SceneObject("Enemy", GameLayers.Enemy);
        var body = root.Add(new Rigidbody { IsKinematic = true, FreezeRotation = true, Mass = 70 });
        var entity = root.Add(new Entity { health = 2, immuneTo = DamageType.Pierce });
        root.Add(new EntityCollision { entity = entity, speedForDamage = ImpactSpeed });
        var enemy = new Enemy
        {
            entity = entity,
            enemyTimeProvider = root.Add(new EnemyTimeProvider()),
            enemyTargetProvider = root.Add(new EnemyTargetProvider()),
        };
        var model = root.AddChild(new SceneObject("Model"));
        enemy.animator = model.Add(new EnemyAnimator());
        enemy.movement = root.Add(new CharacterMovement
        {
            rb = body,
            model = model.Transform,
            maxSpeed = Speed,
            maxAcceleration = 20,
            applyRotation = true,
            rotationSpeed = 720,
        });
        enemy.stateMachine = Behaviour(root, enemy);
        enemy.effectStateMachine = Effects(root, enemy);
        root.Add(enemy);
        root.Add(new HitReaction { enemy = enemy });
        return enemy;
    }

    static StateMachine Behaviour(SceneObject root, Enemy enemy)
    {
        var m = new MachineKit(root, "Behaviour", enemy);
        var idle = m.State("Idle", new IdleState());
        var move = m.State("Move", new MoveState());
        var attack = m.State("Attack", new AttackState());
        var dead = m.State("Dead", new DeadState());

        var death = m.Rule(new DeathRule());
        var inRange = m.Rule(new WithinRange());
        var canAttack = m.Rule(new CanAttack());
        // Awake, in a level that lets its enemies fight, and with somebody left to fight: a fallen hero is not.
        var free = m.All(m.Rule(new CanMoveTowardsPlayer()), m.Not(m.Rule(new SleepingRule())), m.Not(m.Rule(new IsConfusedRule())), m.Not(m.Rule(new TargetDeadRule())));

        m.Go(idle, death, dead);
        m.Go(idle, m.All(free, inRange, canAttack), attack);
        m.Go(idle, m.All(free, m.Not(inRange)), move);

        m.Go(move, death, dead);
        m.Go(move, m.Not(free), idle);
        m.Go(move, m.All(inRange, canAttack), attack);
        m.Go(move, inRange, idle);

        // A bow raises no end of attack by itself, so the state also ends on a delay: soon after the shot while the
        // bow reloads, so that an archer keeps his distance, and at the latest after the timeout. A swing ends with
        // its clip. Since a clip that is current does not restart, the enemy goes through idle before each attack.
        m.Go(attack, death, dead);
        var swingEnded = m.Rule(attack, new WaitAttackEndRule());
        var shotAndReloading = m.All(m.Rule(attack, new DelayRule { delay = ShotTime }), m.Not(canAttack));
        m.Go(attack, m.Any(swingEnded, shotAndReloading, m.Rule(attack, new DelayRule { delay = AttackTimeout })), idle);
        return m.Start(idle);
    }

    static StateMachine Effects(SceneObject root, Enemy enemy)
    {
        var m = new MachineKit(root, "Effects", enemy);
        var sleeping = m.State("Sleeping", new SleepingState { sleepingFx = EnemyEffects.Zs });
        var none = m.State("No Effect", new NoEffectState());
        var electrocuted = m.State("Electrocuted", new ElectrecutedState { enchantedFx = EnemyEffects.LightningArcs });
        var magic = m.State("Magic", new MagicState { enchantedFx = EnemyEffects.MagicSwirl, speedIncrease = 1.4f });
        var blasted = m.State("Explosion", new ExplosionState());
        EnemyDeathState[] deaths =
        [
            m.State("Electric Death", new ElectricDeathState { coinsFx = EnemyEffects.Coins, deathFx = EnemyEffects.ElectricBurst, electricMaterial = EnemyEffects.ElectricDissolve, dissolveTime = 1.2f }),
            m.State("Explosion Death", new ExplosionDeathState { coinsFx = EnemyEffects.Coins, deathFx = EnemyEffects.Fireball, explosionMaterial = EnemyEffects.ExplosionDissolve, dissolveTime = 1f }),
            m.State("Magic Death", new MagicDeathState { coinsFx = EnemyEffects.Coins, deathFx = EnemyEffects.MagicBurst, magicMaterial = EnemyEffects.MagicDissolve, dissolveTime = 1.4f }),
        ];
        var normalDeath = m.State("Normal Death", new NormalDeathState { coinsFx = EnemyEffects.Coins, deathFx = EnemyEffects.FallDust });

        DamageType[] kinds = [DamageType.Lightning, DamageType.Explosion, DamageType.Magic];
        var killedBy = kinds.Select(kind => m.Rule(new DamageTypeDeathRule { damageType = kind })).ToArray();
        var death = m.Rule(new DeathRule());
        (Rule Rule, State To)[] hits =
        [
            (m.Rule(new DamageTypeRule { damageType = DamageType.Lightning }), electrocuted),
            (m.Rule(new DamageTypeRule { damageType = DamageType.Magic }), magic),
            (m.Rule(new DamageTypeRule { damageType = DamageType.Explosion }), blasted),
        ];
        var awake = m.All(m.Rule(new CanMoveTowardsPlayer()), m.Not(m.Rule(new SleepingRule())));

        // Every living state dies by the killing hit's kind, else falls back to the normal death; a machine-wide
        // fallback would win over the special deaths. A state does not restart itself on a second hit.
        void Living(State state)
        {
            for (var i = 0; i < kinds.Length; i++)
                m.Go(state, killedBy[i], deaths[i]);
            m.Go(state, death, normalDeath);
            foreach (var (rule, to) in hits)
            {
                if (to != state)
                    m.Go(state, rule, to);
            }
        }

        Living(sleeping);
        m.Go(sleeping, awake, none);
        Living(none);
        m.Go(none, m.Not(awake), sleeping);
        foreach (var (state, seconds) in new (State, float)[] { (electrocuted, 1.2f), (magic, 1.6f), (blasted, 0.5f) })
        {
            Living(state);
            m.Go(state, m.Rule(state, new DelayRule { delay = seconds }), none);
        }
        return m.Start(sleeping);
    }
}
