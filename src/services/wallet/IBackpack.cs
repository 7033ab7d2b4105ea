using Merrowin.Currencies;

namespace Merrowin.Wallet;

/// <summary>A side store of money that can later be poured into the wallet.</summary>
public interface IBackpack
{
    event Action<Money>? OnUpdate;

    void Add(Money money);

    Amount GetAmountOf(ICurrencyType currency);

    bool HasAmountOf(Money money);

    bool TrySpend(Money money);

    List<Money> GetContent();

    List<Money> Refresh(bool applyContents);
}
