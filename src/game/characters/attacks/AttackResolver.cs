using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Applies one attack to everything its locator finds and lists what was found.</summary>
public sealed class AttackResolver : Component, IAttackResolver
{
    internal Attacker attacker = null!;
    internal Locator locator = null!;
    readonly List<LocationResult> locations = [];
    // A flying arrow asks every physics step and mostly finds nothing: every miss is this one empty result.
    readonly AttackResult miss = new();

    public AttackResult Resolve()
    {
        locations.Clear();
        locator.Locate(locations);
        if (locations.Count == 0)
        {
            miss.hittables.Clear();
            return miss;
        }
        // Applying a hit may ask this resolver again, which refills the list.
        var found = locations.ToArray();
        locations.Clear();
        var attack = attacker.GenerateAttack();
        var result = new AttackResult();
        foreach (var location in found)
        {
            attack.Apply(location.hittable, location.point, location.direction);
            result.hittables.Add(location.hittable);
        }
        return result;
    }
}
