using Merrowin.Configs;
using Merrowin.Platform.Injection;
using Newtonsoft.Json;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Configs;

/// <summary>The game's own configuration: the enemies' slow motion, the weapon of each level and the coins per kill.</summary>
[AutoConfigurable]
public sealed class TavrinConfig : IWeaponProgression, ICheckedConfig
{
    public const string SlowmoKey = "slowmo";
    public const string CoinRewardKey = "coin_reward";
    public const string WeaponProgressionKey = "weapon_progression";

    /// <summary>The longest slow-motion delay and ramp, in seconds.</summary>
    public const float MaxSlowmoSeconds = 10;

    /// <summary>The slowest an enemy gets: a factor at or below 0 would stop him or run him backwards.</summary>
    public const float MinSlowmoMultiplier = 0.05f;

    /// <summary>The weapons a level may give; a configuration filled without the game has none to check.</summary>
    [Inject(Optional = true)]
    [JsonIgnore]
    public IWeaponProvider? Weapons { get; set; }

    [ConfigJsonProperty(Key = SlowmoKey)]
    public SlowmoConfig SlowmoConfig { get; set; } = new();

    // A received list may hold an empty row; it is dropped here, since a reader failing on it would fail every
    // level (the hero's weapon) or keep a stop from clearing (the coins, paid first at every death).
    [ConfigJsonProperty(Key = WeaponProgressionKey)]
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
        if (Weapons is not null && WeaponProgression.FirstOrDefault(row => !Weapons.HasWeapon(row.WeaponId)) is { } unknown)
            unusable.Add(new UnusableConfig(WeaponProgressionKey, $"the WeaponId \"{unknown.WeaponId}\" of level {unknown.Level} names no weapon"));
        if (CoinReward.FirstOrDefault(row => row.RewardValue < 0) is { } negative)
            unusable.Add(new UnusableConfig(CoinRewardKey, $"the RewardValue of {negative.EnemyType} is {negative.RewardValue}, below 0"));
        return unusable;
    }

    IEnumerable<(int Level, string? WeaponId)> IWeaponProgression.WeaponProgression => WeaponProgression.Select(w => (w.Level, (string?)w.WeaponId));
}
