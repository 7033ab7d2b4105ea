using Merrowin.Platform.Resources;

namespace Vorlyn.Tavrin.Settings;

/// <summary>How each weapon is presented when it is won or is next to be won: its name and its icon.</summary>
public sealed class WeaponRewardSettings : SettingsAsset
{
    internal List<WeaponReward> weaponRewards = [];

    public IReadOnlyList<WeaponReward> WeaponRewards => weaponRewards;

    /// <summary>The first row of that weapon, or none.</summary>
    public WeaponReward? Find(string weaponId) => weaponRewards.FirstOrDefault(r => r.weaponId == weaponId);
}
