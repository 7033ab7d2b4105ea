using Merrowin.Saves;
using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Weapons.Unlockable;

/// <summary>The weapon the hero carries and the weapons unlocked, in order of unlocking.</summary>
[SaveComponent("WeaponSave")]
public sealed class WeaponSave : ISaveComponent
{
    [JsonProperty("CurrentWeapon")]
    public string CurrentWeapon { get; set; } = UnlockableWeaponProvider.DefaultWeapon;

    [JsonProperty("UnlockedWeapons")]
    public List<string> UnlockedWeapons { get; set; } = [UnlockableWeaponProvider.DefaultWeapon];
}
