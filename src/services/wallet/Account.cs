/*
 * Holds the running balance and spent total of one currency and announces each change. `Add` and
 * `Spend` first reject money of another currency, then update the sums, then fire
 * `TransactionCompleted`, so listeners see the new values. The signal bus is injected after
 * construction, so an account must pass through injection before either is called.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Injection;

namespace Merrowin.Wallet;

/// <summary>The balance of one currency and the total ever spent of it.</summary>
public sealed class Account
{
    public Account(ICurrencyType currency, int amount)
    {
        Currency = currency;
        Amount = amount;
    }

    /// <summary>
    /// Restores both sums from a record; `TypeOf` throws when no currency is registered under the
    /// saved name.
    /// </summary>
    public Account(AccountSave save, MoneyFactory moneyFactory)
    {
        Currency = moneyFactory.TypeOf(save.Type!);
        Amount = save.Amount;
        Spent = save.Spent;
    }

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public ICurrencyType Currency { get; }

    public Amount Amount { get; private set; }

    public Amount Spent { get; private set; }

    public bool CanSpent(Amount amount) => amount <= Amount;

    public void Add(Money money, string info)
    {
        ThrowIfWrongType(money);
        Amount += money.Amount;
        Fire(new Transaction(info, TransactionType.Received, money.Amount));
    }

    /// <summary>Takes the money whatever the balance; the wallet checks it first.</summary>
    public void Spend(Money money, string info)
    {
        ThrowIfWrongType(money);
        Amount -= money.Amount;
        Spent += money.Amount;
        // From a balance of 100, spending 30 leaves 70, adds 30 to `Spent` and reports a
        // transaction of -30.
        Fire(new Transaction(info, TransactionType.Spend, money.Amount * -1));
    }

    public AccountSave ToSave() => new() { Type = Currency.Name, Amount = Amount, Spent = Spent };

    void Fire(Transaction transaction) =>
        SignalBus.Fire(new TransactionCompleted { Type = Currency, Value = Amount, TotalSpent = Spent, Transaction = transaction });

    void ThrowIfWrongType(Money money)
    {
        if (!ReferenceEquals(money.Type, Currency))
            throw new InvalidOperationException(string.Format("Can not operate with currency of type {0}. Account currency type: {1}", money.Type?.GetType().FullName, Currency.GetType().FullName));
    }
}
