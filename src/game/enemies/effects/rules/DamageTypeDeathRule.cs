namespace Vorlyn.Tavrin.Enemies.Effects.Rules;

/// <summary>The enemy was killed, in the current frame, by a hit of this damage type.</summary>
public sealed class DamageTypeDeathRule : DamageTypeRule
{
    public override bool IsValid() => base.IsValid() && enemy.IsDead;
}
