/*
 * Indexes each currency by class and by name, both leading to the same shared instance. `Register`
 * must run before any lookup of that currency; lookups of an unregistered one throw.
 */
namespace Merrowin.Currencies;

/// <summary>The registered currencies, and the only way to make money by currency class or name.</summary>
public sealed class MoneyFactory
{
    readonly Dictionary<Type, ICurrencyType> currencies = [];
    readonly Dictionary<string, ICurrencyType> currenciesByName = new(StringComparer.Ordinal);
    readonly List<string> names = [];

    /// <summary>Registers the currency class <typeparamref name="T"/>; a class or a name registered twice fails.</summary>
    public void Register<T>() where T : class, ICurrencyType, ICurrencyType<T>, new()
    {
        // The new object serves only to reach `SingleInstance`; that shared instance is what gets
        // stored.
        var currency = new T().SingleInstance;
        currencies.Add(typeof(T), currency);
        currenciesByName.Add(currency.Name, currency);
        names.Add(currency.Name);
    }

    /// <summary>
    /// Looks up exactly `typeof(T)`, so a base class or interface of a registered currency is not
    /// found.
    /// </summary>
    public Money Create<T>(Amount amount) where T : ICurrencyType =>
        currencies.TryGetValue(typeof(T), out var currency) ? new Money(currency, amount) : throw ThrowNotFound();

    public Money Create<T>(int amount) where T : ICurrencyType => Create<T>((Amount)amount);

    public Money Create(ICurrencyType currency, Amount amount)
    {
        // Being of a registered class is not enough: balances are keyed by reference, so a second
        // instance would count as another currency.
        var registered = currencies[currency.GetType()];
        if (!ReferenceEquals(registered, currency))
            throw new InvalidOperationException("You should only use the reference to ICurrencyType provided by SingleInstance property.");
        return new Money(registered, amount);
    }

    public Money Create(string type, Amount amount) => new(TypeOf(type), amount);

    public ICurrencyType TypeOf(string typeName) =>
        currenciesByName.TryGetValue(typeName, out var currency) ? currency : throw ThrowNotFound();

    /// <summary>The registered currencies in registration order.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write `throw` inside a
    /// conditional expression.
    /// </summary>
    KeyNotFoundException ThrowNotFound() =>
        new("No such currency found. Try these: " + string.Join(", ", names.Select(n => "\"" + n + "\"")) + ", or add new currency using Register method.");
}
