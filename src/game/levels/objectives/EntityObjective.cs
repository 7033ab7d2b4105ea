using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>An objective that is met by killing its entity: a thing to break.</summary>
public abstract class EntityObjective : Objective
{
    internal Entity entity = null!;

    public Entity Entity => entity;

    public override bool IsCleared => entity.IsDead;

    protected override void OnCreated() => entity.OnDeath += OnDeath;

    protected override void OnDestroyed() => entity.OnDeath -= OnDeath;

    protected abstract void OnDeath(Hit hit);
}
