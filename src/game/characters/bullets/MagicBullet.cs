using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Bullets;

/// <summary>An arrow that enchants every enchantable thing it hits, once per time it was found.</summary>
public sealed class MagicBullet : Bullet
{
    public override BulletType BulletType => BulletType.Magic;

    protected override void ProcessAttack(AttackResult result)
    {
        foreach (var hittable in result.hittables)
        {
            if (hittable is Component { Object: var o } && o.Get<IEnchantable>() is { } enchantable)
                enchantable.Enchant();
        }
    }
}
