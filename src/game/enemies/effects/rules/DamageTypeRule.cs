using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Enemies.Effects.Rules;

/// <summary>A hit of this damage type was taken in the current frame.</summary>
public class DamageTypeRule : EnemyRule
{
    internal DamageType damageType;

    public override bool IsValid() => enemy.AffectedBy == damageType;
}
