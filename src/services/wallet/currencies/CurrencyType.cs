namespace Merrowin.Currencies;

/// <summary>The base of a currency class <typeparamref name="T"/>, holding its one shared instance.</summary>
public abstract class CurrencyType<T> : ICurrencyType<T>, ICurrencyType where T : CurrencyType<T>, new()
{
    public static T Instance { get; } = new();

    public virtual T SingleInstance => Instance;

    public abstract string Name { get; }

    public override string ToString() => Name;
}
