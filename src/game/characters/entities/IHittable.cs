namespace Vorlyn.Tavrin.Enteties;

/// <summary>Something behind a collider that an attack may hit: it is asked first, then given the hit.</summary>
public interface IHittable
{
    event Action<Hit>? OnHit;

    bool CanTakeHit(Hit hit);

    void TakeHit(Hit hit);
}
