namespace Vorlyn.Tavrin.Configs;

/// <summary>The weapon the hero carries at a 1-based level number.</summary>
public sealed class WeaponProgression
{
    public int Level { get; set; }

    public string WeaponId { get; set; } = "";
}
