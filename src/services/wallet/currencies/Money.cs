namespace Merrowin.Currencies;

/// <summary>An amount of one currency.</summary>
public readonly struct Money(ICurrencyType type, Amount amount) : IHasAmount
{
    readonly Amount moneyAmount = amount;

    public ICurrencyType Type { get; } = type;

    public Amount Amount => moneyAmount;

    /// <summary>The sum of both; money of another currency fails.</summary>
    public Money AddSame(ref Money other) =>
        ReferenceEquals(other.Type, Type) ? new Money(Type, moneyAmount + other.Amount) : throw new InvalidOperationException();

    public override string ToString() => $"{moneyAmount} {Type?.Name}";
}
