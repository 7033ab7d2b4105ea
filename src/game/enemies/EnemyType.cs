namespace Vorlyn.Tavrin.Enemies;

/// <summary>The kinds of enemy. A spawn point holds a mask of them; a preset, an enemy and a reward row hold one.</summary>
[Flags]
public enum EnemyType
{
    Basic = 1,
    Big = 2,
    Boss = 4,
}
