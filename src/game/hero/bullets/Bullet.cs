using System.Collections;
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>
/// A pooled arrow. It flies straight at a fixed speed; at the end of each physics step it resolves what its
/// look-ahead ray found within the stretch it is about to cover, lets its kind react, and stops if anything
/// hittable was found or its lifetime is over.
/// </summary>
public abstract class Bullet : Component
{
    internal DamageType damageType = DamageType.Normal;
    internal Attacker attacker = null!;
    internal AttackResolver attackResolver = null!;
    internal float maxLifeTime = 1;
    [Header("Fx")]
    internal Template? impactFx;
    internal Component? trailFx;
    protected BulletPool BulletPool = null!;
    protected float speed;

    public abstract BulletType BulletType { get; }

    public float Speed => speed;

    public DamageType DamageType => damageType;

    [Inject]
    public void Construct(BulletPool bulletPool) => BulletPool = bulletPool;

    public void Init(int damage, float speed)
    {
        this.speed = speed;
        attacker.ApplyConfiguration(new AttackerConfiguration(damage, speed, damageType));
        if (trailFx is not null)
        {
            trailFx.Object.SetActive(true);
            (trailFx as Merrowin.Platform.Graphics.TrailRenderer)?.Clear();
        }
    }

    /// <summary>What the arrow's look-ahead finds on this flight: whose arrow it is decides whom it may strike.</summary>
    public Reach Reach => LookAhead?.Reach ?? default;

    public void Aim(Reach reach) => LookAhead?.Aim(reach);

    RayColliderLocator? LookAhead => attackResolver.locator as RayColliderLocator;

    /// <summary>Turns the arrow along the direction and starts its flight; a zero direction keeps its heading.</summary>
    public void Fly(Vector3 direction)
    {
        Transform.Forward = direction;
        StartRoutine(Flight());
    }

    public void DisableTrail() => trailFx?.Object.SetActive(false);

    protected abstract void ProcessAttack(AttackResult result);

    IEnumerator Flight()
    {
        var timer = 0f;
        yield return Wait.PhysicsStep;
        while (true)
        {
            timer += Time.FixedDeltaTime;
            var attacked = timer < maxLifeTime && HasAttacked();
            var stopped = attacked || timer >= maxLifeTime;
            if (stopped)
                Stop(attacked ? LookAhead?.ImpactPoint : null);
            Transform.Position += Transform.Forward * speed * Time.DeltaTime;
            if (stopped)
                yield break;
            yield return Wait.PhysicsStep;
        }
    }

    bool HasAttacked()
    {
        var result = attackResolver.Resolve();
        ProcessAttack(result);
        return result.HasHits;
    }

    /// <summary>Ends the flight; the impact shows where the arrow struck, or where it is when its time ran out.</summary>
    void Stop(Vector3? struck)
    {
        StopAllRoutines();
        if (impactFx is not null)
            Engine.Effects.Play(impactFx, struck ?? Transform.Position, Transform.Rotation);
        BulletPool.Despawn(this);
    }
}
