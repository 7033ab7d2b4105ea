namespace Vorlyn.Tavrin.Weapons.Unlockable;

/// <summary>The weapons that levels force on the hero, by 1-based level number, in configuration order.</summary>
public interface IWeaponProgression
{
    IEnumerable<(int Level, string? WeaponId)> WeaponProgression { get; }
}
