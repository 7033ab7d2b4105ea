using Vorlyn.Tavrin.Attacks;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>A plain arrow: it hits what it meets and that is all.</summary>
public sealed class SimpleBullet : Bullet
{
    public override BulletType BulletType => BulletType.Simple;

    protected override void ProcessAttack(AttackResult result)
    {
    }
}
