namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>The four looks every world's enemies come in; big ones are 1.4 times the hero's height, bosses 2.2.</summary>
public enum EnemyKind
{
    Basic,
    Archer,
    Big,
    Boss,
}

public static class EnemyKindExtensions
{
    public static float Scale(this EnemyKind kind) => kind switch
    {
        EnemyKind.Big => 1.4f,
        EnemyKind.Boss => 2.2f,
        _ => 1f,
    };
}
