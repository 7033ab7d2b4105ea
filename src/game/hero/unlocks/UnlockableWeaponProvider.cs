using Merrowin.Platform.Injection;
using Merrowin.Saves.General.Components;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Weapons.Unlockable;

/// <summary>
/// The weapons unlocked and the one carried, saved as "WeaponSave". A level of the weapon progression forces its
/// weapon without unlocking it; a save made meanwhile writes the forced weapon as the carried one.
/// </summary>
public sealed class UnlockableWeaponProvider : SaveableComponent<WeaponSave>, IUnlockableWeaponProvider, IPlayerWeaponProvider
{
    public const string DefaultWeapon = "Bow";

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject(Optional = true)]
    public IWeaponProgression? TavrinConfig { get; set; }

    List<string> unlockedWeapons = [DefaultWeapon];
    string currentWeapon = DefaultWeapon;

    public bool IsUnlocked(string weaponId) => unlockedWeapons.Contains(weaponId);

    public void UnlockWeapon(string weaponId)
    {
        if (IsUnlocked(weaponId))
            return;
        unlockedWeapons.Add(weaponId);
        currentWeapon = weaponId;
    }

    public string CurrentWeapon => ForcedWeapon() is { Length: > 0 } forced ? forced : currentWeapon;

    public void ChangeWeapon(string weaponId)
    {
        if (IsUnlocked(weaponId))
            currentWeapon = weaponId;
    }

    /// <summary>
    /// The forced weapon written here becomes the carried one in memory too, so that the game goes on as it
    /// would after a restart from this save.
    /// </summary>
    public override WeaponSave Serialize()
    {
        currentWeapon = CurrentWeapon;
        return new WeaponSave { CurrentWeapon = currentWeapon, UnlockedWeapons = [.. unlockedWeapons] };
    }

    /// <summary>
    /// A member missing from the record (written as null) falls back to the plain bow, and the rest is kept. A
    /// weapon listed more than once is unlocked once.
    /// </summary>
    public override void Deserialize(WeaponSave save, DateTime lastSaveTime)
    {
        unlockedWeapons = save.UnlockedWeapons is { } unlocked ? [.. unlocked.Distinct(StringComparer.Ordinal)] : [DefaultWeapon];
        currentWeapon = save.CurrentWeapon ?? DefaultWeapon;
    }

    protected override WeaponSave PrepareInitialSave() => new();

    string? ForcedWeapon()
    {
        if (TavrinConfig is null)
            return null;
        var level = LevelProvider.CurrentLevelNumber;
        foreach (var entry in TavrinConfig.WeaponProgression)
        {
            if (entry.Level == level)
                return entry.WeaponId;
        }
        return null;
    }
}
