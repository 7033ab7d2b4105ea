using Merrowin.Configs;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Configs;

/// <summary>The game's own configuration: the enemies' slow motion, the weapon of each level and the coins per kill.</summary>
[AutoConfigurable]
public sealed class TavrinConfig : IWeaponProgression
{
    [ConfigJsonProperty(Key = "slowmo")]
    public SlowmoConfig SlowmoConfig { get; set; } = new();

    [ConfigJsonProperty(Key = "weapon_progression")]
    public WeaponProgression[] WeaponProgression { get; set; } = [];

    [ConfigJsonProperty(Key = "coin_reward")]
    public CoinReward[] CoinReward { get; set; } = [];

    IEnumerable<(int Level, string? WeaponId)> IWeaponProgression.WeaponProgression => WeaponProgression.Select(w => (w.Level, (string?)w.WeaponId));
}
