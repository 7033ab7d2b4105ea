/*
 * Checks how config rows are read when some are null, repeated or missing: coin rewards through
 * CoinPayer, and weapon progression through the interface that TavrinConfig implements.
 */
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Tests.Views;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Objectives;

public sealed class RewardRowTests
{
    static CoinReward Row(EnemyType type, int value) => new() { EnemyType = type, RewardValue = value };

    /// <summary>
    /// Two Basic rows of 10 and 20 pay 10, a Big kill without a Big row pays 0, and a null row is
    /// passed over to reach the 30 behind it.
    /// </summary>
    public static TheoryData<CoinReward?[], EnemyType, int> Rows => new()
    {
        { [Row(EnemyType.Basic, 10), Row(EnemyType.Boss, 50)], EnemyType.Boss, 50 },
        { [Row(EnemyType.Basic, 10), Row(EnemyType.Basic, 20)], EnemyType.Basic, 10 },
        { [Row(EnemyType.Basic, 10)], EnemyType.Big, 0 },
        { [null, Row(EnemyType.Big, 30)], EnemyType.Big, 30 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_kill_pays_the_first_row_of_its_kind_and_nothing_without_one(CoinReward?[] rows, EnemyType killed, int paid)
    {
        var payer = new CoinPayer(new TavrinConfig { CoinReward = rows! }, new SignalBus(), new ViewKit.Wallet(0));

        Assert.Equal(paid, payer.RewardFor(killed));
    }

    [Fact]
    public void An_empty_row_of_a_received_weapon_progression_is_dropped()
    {
        var rows = new Merrowin.Configs.Parser().ParseJson<WeaponProgression[]>("[null, {\"Level\": 3, \"WeaponId\": \"Longbow\"}]");

        // The interface type matters: the class takes the raw rows, null included, while the
        // interface gives level and weapon pairs.
        IWeaponProgression config = new TavrinConfig { WeaponProgression = rows };

        Assert.Equal([(3, "Longbow")], config.WeaponProgression);
    }
}
