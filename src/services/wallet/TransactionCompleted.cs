using Merrowin.Currencies;

namespace Merrowin.Wallet;

/// <summary>Fired on every change of an account, with the balance and the total spent after it.</summary>
public sealed class TransactionCompleted
{
    public ICurrencyType Type { get; init; } = null!;

    public Amount Value { get; init; }

    public Amount TotalSpent { get; init; }

    public Transaction Transaction { get; init; } = null!;
}
