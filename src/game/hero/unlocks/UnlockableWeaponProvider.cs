using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.General.Components;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Settings;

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

    /// <summary>The weapons that exist; without it every named weapon counts as one.</summary>
    [Inject(Optional = true)]
    public IWeaponProvider? Weapons { get; set; }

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
    /// Takes what the record holds that a later save can write back and load again: the plain bow first when it is
    /// missing, then each weapon that exists, once. What is left out (none, an unknown name, a repeat) is named in one
    /// warning; a carried weapon that does not exist gives way to the plain bow.
    /// </summary>
    public override void Deserialize(WeaponSave save, DateTime lastSaveTime)
    {
        var listed = save.UnlockedWeapons ?? [];
        var kept = new List<string>(Math.Min(listed.Count, 16));
        var left = new List<string?>();
        if (!listed.Contains(DefaultWeapon))
            kept.Add(DefaultWeapon);
        foreach (var weapon in listed)
        {
            if (Exists(weapon) && !kept.Contains(weapon))
                kept.Add(weapon!);
            else
                left.Add(weapon);
        }
        if (left.Count > 0)
            Log.Warning(string.Format("The save record \"WeaponSave\" leaves out {0} of its unlocked weapons that name no weapon or repeat one: {1}", left.Count, Listed(left)));
        unlockedWeapons = kept;
        currentWeapon = Exists(save.CurrentWeapon) ? save.CurrentWeapon! : DefaultWeapon;
        if (save.CurrentWeapon is not null && currentWeapon != save.CurrentWeapon)
            Log.Warning(string.Format("The save record \"WeaponSave\" carries the unknown weapon {0}; the hero takes the \"{1}\"", Listed([save.CurrentWeapon]), DefaultWeapon));
    }

    protected override WeaponSave PrepareInitialSave() => new();

    bool Exists(string? weapon) => weapon is { Length: > 0 } && (Weapons?.HasWeapon(weapon) ?? true);

    /// <summary>The first few names, quoted, and how many more there are.</summary>
    static string Listed(IReadOnlyCollection<string?> names)
    {
        const int shown = 5;
        var text = string.Join(", ", names.Take(shown).Select(name => name is null ? "null" : $"\"{name}\""));
        return names.Count > shown ? $"{text} and {names.Count - shown} more" : text;
    }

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
