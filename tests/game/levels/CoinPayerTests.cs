/*
 * Follows one kill from the blow to the wallet. The payer is bound in the container, the bandit is
 * placed and woken, and his death must reach a recording wallet as one payment.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Wallet;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Tests.Enemies;

namespace Vorlyn.Tavrin.Tests.Objectives;

/// <summary>A real bandit killed by a blow, paid for by the coin payer to which every enemy subscribes at its start.</summary>
public sealed class CoinPayerTests : EnemyKit
{
    readonly Payments wallet = new();

    [Theory]
    [InlineData(10, 10)]
    [InlineData(null, 0)]
    public void A_killed_bandit_pays_his_row_in_coins_to_the_wallet_as_enemy_killed_also_when_it_is_nothing(int? basicRow, int paid)
    {
        // Both tables hold a boss row of 50, so paying by the wrong row would show. With null the
        // bandit's own kind has no row, and the payment is 0.
        CoinReward[] rows = basicRow is { } value
            ? [new() { EnemyType = EnemyType.Boss, RewardValue = 50 }, new() { EnemyType = EnemyType.Basic, RewardValue = value }]
            : [new() { EnemyType = EnemyType.Boss, RewardValue = 50 }];
        // Bound before the bandit is placed, so that it is there when he starts and subscribes.
        container.BindInstance(new CoinPayer(new TavrinConfig { CoinReward = rows }, new SignalBus(), wallet));
        HeroEntity.SetMaxHealth(100);
        var bandit = Bandit(0, 9, health: 2);
        Wake();
        Frames(10);

        // Damage of 2 against a health of 2 kills him in one blow.
        bandit.Entity.TakeHit(new Hit { damage = 2, damageType = DamageType.Normal, speed = 1 });
        Frames(2);

        // Single also holds for the missing row: a payment of 0 is still added once.
        var (money, info) = Assert.Single(wallet.Added);
        Assert.Same(Coin.Instance, money.Type);
        Assert.Equal(((Amount)paid, "EnemyKilled"), (money.Amount, info));
    }

    /// <summary>
    /// Keeps what is added, in order, and otherwise answers as an empty wallet that can spend
    /// nothing.
    /// </summary>
    sealed class Payments : IWallet
    {
        public List<(Money Money, string Info)> Added { get; } = [];

        public WalletSaveLogic SaveLogic { get; set; }

        public Amount GetAmountOf(ICurrencyType type) => 0;

        public Account? GetAccount(ICurrencyType currency) => null;

        public void Add(Money money, string info) => Added.Add((money, info));

        public bool CanSpend(Money money) => false;

        public bool TrySpend(Money money, string info) => false;
    }
}
