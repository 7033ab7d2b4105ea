namespace Vorlyn.Tavrin.Enemies;

/// <summary>Enchanted, with nobody left to fight.</summary>
public sealed class IsConfusedRule : EnemyRule
{
    public override bool IsValid() => enemy.IsConfused;
}
