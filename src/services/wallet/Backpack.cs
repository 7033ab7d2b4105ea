/*
 * Collects money per currency apart from the wallet until `Refresh` empties it. Changes made by
 * `Add` and `TrySpend` raise `OnUpdate` with the new total, not the difference.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Injection;

namespace Merrowin.Wallet;

public sealed class Backpack : IBackpack
{
    const string Info = "Backpack";

    readonly Dictionary<ICurrencyType, Amount> accounts = new(ReferenceEqualityComparer.Instance);

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    public event Action<Money>? OnUpdate;

    public Amount GetAmountOf(ICurrencyType currency)
    {
        // Even a read stores a zero entry for a new currency. `TrySpend` relies on this when it
        // indexes the dictionary, and `GetContent` then lists that currency too.
        if (!accounts.TryGetValue(currency, out var amount))
            accounts[currency] = amount = 0;
        return amount;
    }

    public void Add(Money money)
    {
        var total = accounts[money.Type] = GetAmountOf(money.Type) + money.Amount;
        OnUpdate?.Invoke(new Money(money.Type, total));
    }

    public bool HasAmountOf(Money money) => GetAmountOf(money.Type) >= money.Amount;

    public bool TrySpend(Money money)
    {
        if (!HasAmountOf(money))
            return false;
        var total = accounts[money.Type] = accounts[money.Type] - money.Amount;
        OnUpdate?.Invoke(new Money(money.Type, total));
        return true;
    }

    public List<Money> GetContent() => [.. accounts.Select(pair => pair.Value.Of(pair.Key))];

    public List<Money> Refresh(bool applyContents)
    {
        // The content is copied before clearing, because the loop and the caller still need it.
        // Without `applyContents` it is only returned: no wallet change, no `OnUpdate`.
        var content = GetContent();
        accounts.Clear();
        if (applyContents)
        {
            foreach (var money in content)
            {
                Wallet.Add(money, Info);
                OnUpdate?.Invoke(new Money(money.Type, 0));
            }
        }
        return content;
    }
}
