using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Every hittable a resolution found, in order, repeats and refusals included.</summary>
public sealed class AttackResult
{
    public List<IHittable> hittables = [];

    public bool HasHits => hittables.Count > 0;
}
