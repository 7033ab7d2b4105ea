using Merrowin.Currencies;

namespace Merrowin.Wallet;

/// <summary>One change of an account: why, which way, and by how much (negative for spending).</summary>
public sealed class Transaction(string info, TransactionType type, Amount amount)
{
    public string Info { get; } = info;

    public TransactionType Type { get; } = type;

    public Amount Amount { get; } = amount;
}
