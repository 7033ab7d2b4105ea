using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Merrowin.Utils.Extensions;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>
/// An arrow that, on a hit, sends a new arrow from where it stands toward the first other living target its
/// ricochet locator finds, up to <c>numberOfRicochets</c> times along the chain.
/// </summary>
public sealed class RicochetBullet : Bullet
{
    [Header("Ricochet")]
    internal Locator ricochetLocator = null!;
    internal int numberOfRicochets = 2;
    public int ricochets;

    public override BulletType BulletType => BulletType.Ricochet;

    protected override void ProcessAttack(AttackResult result)
    {
        if (!result.HasHits || ricochets >= numberOfRicochets)
            return;
        ricochets++;
        Ricochet(result);
    }

    void Ricochet(AttackResult result)
    {
        var target = ricochetLocator.Locate()
            .Select(l => l.hittable)
            .Where(h => !result.hittables.Contains(h))
            .Distinct()
            .OfType<IKillable>()
            .FirstOrDefault(k => !k.IsDead);
        if (target is not Component { Transform: var targetTransform })
            return;
        var configuration = attacker.Configuration;
        var next = (RicochetBullet)BulletPool.Spawn(BulletType.Ricochet, Transform.Position, configuration.damage, configuration.speed);
        var away = (targetTransform.Position - Transform.Position).WithZeroHeight();
        next.ricochets = ricochets;
        // The bounce reaches what this arrow did: a hero's ricochet flies past him to its target.
        next.Aim(Reach with { FiredFrom = null });
        next.Fly(away.NormalizedOrZero());
    }
}
