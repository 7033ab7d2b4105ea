using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Wallet;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Coins;

/// <summary>Pays the configured coins for every enemy killed; a kind without a row pays 0, still recorded.</summary>
public sealed class CoinPayer
{
    readonly TavrinConfig config;
    readonly IWallet wallet;

    public CoinPayer(TavrinConfig config, SignalBus signalBus, IWallet wallet)
    {
        this.config = config;
        this.wallet = wallet;
    }

    public void OnEnemyKilled(Enemy enemy) => wallet.Add(new Money(Coin.Instance, RewardFor(enemy.Type)), "EnemyKilled");

    /// <summary>The first row of the kind, or nothing.</summary>
    internal int RewardFor(EnemyType type) => config.CoinReward.FirstOrDefault(r => r.EnemyType == type)?.RewardValue ?? 0;
}
