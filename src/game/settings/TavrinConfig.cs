using Merrowin.Configs;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Configs;

/// <summary>The game's own configuration: the enemies' slow motion, the weapon of each level and the coins per kill.</summary>
[AutoConfigurable]
public sealed class TavrinConfig : IWeaponProgression, ICheckedConfig
{
    public const string SlowmoKey = "slowmo";
    public const string CoinRewardKey = "coin_reward";

    /// <summary>The longest slow-motion delay and ramp, in seconds.</summary>
    public const float MaxSlowmoSeconds = 10;

    /// <summary>The slowest an enemy gets: a factor at or below 0 would stop him or run him backwards.</summary>
    public const float MinSlowmoMultiplier = 0.05f;

    [ConfigJsonProperty(Key = SlowmoKey)]
    public SlowmoConfig SlowmoConfig { get; set; } = new();

    // A received list may hold an empty row; it is dropped here, since a reader failing on it would fail every
    // level (the hero's weapon) or keep a stop from clearing (the coins, paid first at every death).
    [ConfigJsonProperty(Key = "weapon_progression")]
    public WeaponProgression[] WeaponProgression
    {
        get;
        set => field = [.. value.Where(row => row is not null)];
    } = [];

    [ConfigJsonProperty(Key = CoinRewardKey)]
    public CoinReward[] CoinReward
    {
        get;
        set => field = [.. value.Where(row => row is not null)];
    } = [];

    public IEnumerable<UnusableConfig> Check()
    {
        var unusable = new List<UnusableConfig>();
        var slowmo = SlowmoConfig;
        slowmo.DelayBeforeSlowmo = ConfigRange.Bound(SlowmoKey, nameof(slowmo.DelayBeforeSlowmo), slowmo.DelayBeforeSlowmo, 0, MaxSlowmoSeconds, unusable);
        slowmo.SlowmoMultiplier = ConfigRange.Bound(SlowmoKey, nameof(slowmo.SlowmoMultiplier), slowmo.SlowmoMultiplier, MinSlowmoMultiplier, 1, unusable);
        slowmo.SlowmoTime = ConfigRange.Bound(SlowmoKey, nameof(slowmo.SlowmoTime), slowmo.SlowmoTime, 0, MaxSlowmoSeconds, unusable);
        if (CoinReward.FirstOrDefault(row => row.RewardValue < 0) is { } negative)
            unusable.Add(new UnusableConfig(CoinRewardKey, $"the RewardValue of {negative.EnemyType} is {negative.RewardValue}, below 0"));
        return unusable;
    }

    IEnumerable<(int Level, string? WeaponId)> IWeaponProgression.WeaponProgression => WeaponProgression.Select(w => (w.Level, (string?)w.WeaponId));
}
