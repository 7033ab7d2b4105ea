using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Vorlyn.Game.Flow;

namespace Merrowin.Wallet.Views;

/// <summary>
/// Shows the balance of one currency once the game scene has loaded, and counts up (or down) from the value shown
/// to each new balance.
/// </summary>
public sealed class CurrencyIndicator : Component
{
    const float CountTime = 0.2f;

    internal string currencyName = "Coin";
    internal TextLabel counter = null!;
    double value;
    double balance;
    ICurrencyType? currency;
    bool subscribed;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    [Inject]
    public GameStartedAwaiter GameStartedAwaiter { get; set; } = null!;

    public double Value => value;

    protected override void OnStart() => GameStartedAwaiter.ExecuteAfterGameStarted(OnGameStart);

    protected override void OnDestroyed()
    {
        if (subscribed)
            SignalBus.TryUnsubscribe<TransactionCompleted>(OnAccountChanged);
    }

    public void OnGameStart()
    {
        if (IsDestroyed)
            return;
        // A label of an unknown currency stays blank on its own; it must not stop what else waits for the game.
        try
        {
            currency = MoneyExt.Factory.TypeOf(currencyName);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error($"{nameof(CurrencyIndicator)} on '{Object.Name}': {e.Message}");
            return;
        }
        SignalBus.Subscribe<TransactionCompleted>(OnAccountChanged);
        subscribed = true;
        var balance = Wallet.GetAmountOf(currency);
        // The first balance is shown as it is, not counted up from nothing.
        UpdateValue(balance);
        OnAccountChanged(new TransactionCompleted { Type = currency, Value = balance });
    }

    public void OnAccountChanged(TransactionCompleted transaction)
    {
        if (!ReferenceEquals(transaction.Type, currency))
            return;
        balance = transaction.Value;
        CountTo(balance, 0, CountTime, Ease.OutCubic);
    }

    /// <summary>
    /// Holds the value shown for <paramref name="delay"/> seconds and then counts to the balance over
    /// <paramref name="duration"/>: the count keeps pace with coins that are still on their way to the counter.
    /// </summary>
    public void CountLater(float delay, float duration) => CountTo(balance, delay, duration, Ease.Linear);

    void CountTo(double target, float delay, float duration, Ease ease)
    {
        Tweens.Kill(this);
        Tweens.Value((float)value, (float)target, duration, v => UpdateValue(v))
            .SetDelay(delay)
            .SetEase(ease)
            .SetUpdate(unscaled: true)
            .SetTarget(this)
            .OnComplete(() => UpdateValue(target));
    }

    public void UpdateValue(double amount)
    {
        value = amount;
        counter.Text = ((Amount)amount).ToString();
    }
}
