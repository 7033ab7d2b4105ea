using Merrowin.Configs;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Configs;

/// <summary>The game's own configuration: the enemies' slow motion, the weapon of each level and the coins per kill.</summary>
[AutoConfigurable]
public sealed class TavrinConfig : IWeaponProgression
{
    [ConfigJsonProperty(Key = "slowmo")]
    public SlowmoConfig SlowmoConfig { get; set; } = new();

    // A received list may hold an empty row; it is dropped here, since a reader failing on it would fail every
    // level (the hero's weapon) or keep a stop from clearing (the coins, paid first at every death).
    [ConfigJsonProperty(Key = "weapon_progression")]
    public WeaponProgression[] WeaponProgression
    {
        get;
        set => field = [.. value.Where(row => row is not null)];
    } = [];

    [ConfigJsonProperty(Key = "coin_reward")]
    public CoinReward[] CoinReward
    {
        get;
        set => field = [.. value.Where(row => row is not null)];
    } = [];

    IEnumerable<(int Level, string? WeaponId)> IWeaponProgression.WeaponProgression => WeaponProgression.Select(w => (w.Level, (string?)w.WeaponId));
}
