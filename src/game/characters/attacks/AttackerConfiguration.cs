using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>The values of an attacker, copied out and in.</summary>
public sealed class AttackerConfiguration(int damage, float speed, DamageType damageType)
{
    public int damage = damage;
    public float speed = speed;
    public DamageType damageType = damageType;
}
