namespace Vorlyn.Tavrin.Enemies;

public static class EnemyTypeExtensions
{
    /// <summary>Only the exact value: a mask holding the boss and another kind is no boss.</summary>
    public static bool IsBoss(this EnemyType type) => type == EnemyType.Boss;
}
