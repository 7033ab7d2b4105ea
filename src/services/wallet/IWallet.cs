using Merrowin.Currencies;

namespace Merrowin.Wallet;

/// <summary>One account per currency; money comes in with <see cref="Add"/> and goes out with <see cref="TrySpend"/>.</summary>
public interface IWallet
{
    WalletSaveLogic SaveLogic { get; set; }

    Amount GetAmountOf(ICurrencyType type);

    Account? GetAccount(ICurrencyType currency);

    void Add(Money money, string info);

    bool CanSpend(Money money);

    bool TrySpend(Money money, string info);
}
