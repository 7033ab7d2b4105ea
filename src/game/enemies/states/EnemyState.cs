using Vorlyn.Tavrin.States;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>A state of one of an enemy's machines; it knows its enemy.</summary>
public abstract class EnemyState : State
{
    internal Enemy enemy = null!;

    protected Enemy Enemy => enemy;

    public override void FindReferences()
    {
        base.FindReferences();
        enemy = Object.GetInParent<Enemy>()!;
    }
}
