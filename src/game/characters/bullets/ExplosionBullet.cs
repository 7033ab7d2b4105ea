using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Level.Objects;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>An arrow that blows up where it hits something; one that hits nothing just vanishes.</summary>
public sealed class ExplosionBullet : Bullet
{
    [Header("Explosion")]
    internal Explosion explosion = null!;

    public override BulletType BulletType => BulletType.Explosion;

    protected override void ProcessAttack(AttackResult result)
    {
        if (result.HasHits)
            explosion.Explode();
    }
}
