using Vorlyn.Tavrin.Attacks.Types;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>An attacker that starts from values set in its template (melee weapons, explosions).</summary>
public sealed class SerializableAttacker : Attacker
{
    internal int defaultDamage;
    internal float defaultSpeed;
    internal DamageType defaultDamageType;

    protected override void OnCreated() => ApplyConfiguration(new AttackerConfiguration(defaultDamage, defaultSpeed, defaultDamageType));

    public override Attack GenerateAttack() => new SimpleAttack(damage, speed, damageType);
}
