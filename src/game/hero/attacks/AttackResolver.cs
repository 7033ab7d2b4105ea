using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Applies one attack to everything its locator finds and lists what was found.</summary>
public sealed class AttackResolver : Component, IAttackResolver
{
    internal Attacker attacker = null!;
    internal Locator locator = null!;

    public AttackResult Resolve()
    {
        var locations = locator.Locate().ToList();
        var attack = attacker.GenerateAttack();
        var result = new AttackResult();
        foreach (var location in locations)
        {
            attack.Apply(location.hittable, location.point, location.direction);
            result.hittables.Add(location.hittable);
        }
        return result;
    }
}
