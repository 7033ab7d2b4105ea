using Vorlyn.Tavrin.Attacks.Types;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>An attacker whose values are applied from outside, as an arrow does at every spawn.</summary>
public sealed class SimpleAttacker : Attacker
{
    public override Attack GenerateAttack() => new SimpleAttack(damage, speed, damageType);
}
