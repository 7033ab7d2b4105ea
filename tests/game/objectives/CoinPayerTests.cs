/*
 * Asks a CoinPayer directly what one kill is worth, so no signal is fired and the wallet plays no
 * part in the result.
 */
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Tests.Views;

namespace Vorlyn.Tavrin.Tests.Objectives;

public sealed class CoinPayerTests
{
    static CoinReward Row(EnemyType type, int value) => new() { EnemyType = type, RewardValue = value };

    /// <summary>
    /// Each case gives the rows, the kind killed and the expected coins; the first match wins, and
    /// no match means 0.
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
        // The ! only quiets the nullable warning: the last case really does pass a null row.
        var payer = new CoinPayer(new TavrinConfig { CoinReward = rows! }, new SignalBus(), new ViewKit.Wallet(0));

        Assert.Equal(paid, payer.RewardFor(killed));
    }
}
