/*
 * Keeps one label in step with a wallet balance. Init must hand over the currency before OnStart
 * runs, since OnStart subscribes only when one is set. From then on each TransactionCompleted
 * signal for that currency rewrites the label, until OnDestroyed unsubscribes.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;

namespace Vorlyn.Wallet.Debug;

/// <summary>A debug line's balance: "Coin : 1.23k".</summary>
public sealed class DebugCurrencyIndicator : Component
{
    internal TextLabel counter = null!;
    ICurrencyType? currency;
    bool subscribed;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    public void Init(ICurrencyType currencyType) => currency = currencyType;

    protected override void OnStart()
    {
        if (currency is null)
            return;
        SignalBus.Subscribe<TransactionCompleted>(OnAccountChanged);
        subscribed = true;
        // The signal reports only later transactions, so the present balance goes through the same
        // handler to fill the label at once.
        OnAccountChanged(new TransactionCompleted { Type = currency, Value = Wallet.GetAmountOf(currency) });
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            SignalBus.TryUnsubscribe<TransactionCompleted>(OnAccountChanged);
    }

    public void OnAccountChanged(TransactionCompleted transaction)
    {
        if (!ReferenceEquals(transaction.Type, currency))
            return;
        counter.Text = string.Format("{0} : {1}", currency!.Name, transaction.Value);
    }
}
