using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>A question about one enemy, asked by its machines.</summary>
public abstract class EnemyRule : Rule
{
    internal Enemy enemy = null!;

    protected Enemy Enemy => enemy;

    public override void FindReferences() => enemy = Object.GetInParent<Enemy>()!;
}
