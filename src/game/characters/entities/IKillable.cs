namespace Vorlyn.Tavrin.Enteties;

public interface IKillable : IHittable
{
    /// <summary>Raised with the hit that killed.</summary>
    event Action<Hit>? OnDeath;

    bool IsDead { get; }

    int Health { get; }

    int MaxHealth { get; }
}
