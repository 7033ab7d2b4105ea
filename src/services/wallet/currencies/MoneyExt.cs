/*
 * Static shortcuts that forward to the current `Factory`, so a currency must be registered there
 * before money of it can be made.
 */
namespace Merrowin.Currencies;

/// <summary>Money made through the factory that the wallet module binds.</summary>
public static class MoneyExt
{
    /// <summary>
    /// Starts as an empty factory, on which these calls throw, until `WalletInstaller` puts the
    /// bound one here.
    /// </summary>
    public static MoneyFactory Factory { get; set; } = new();

    public static Money Of<T>(int amount) where T : ICurrencyType => Factory.Create<T>(amount);

    public static Money Of<T>(double amount) where T : ICurrencyType => Factory.Create<T>((Amount)amount);

    public static Money Of<T>(float amount) where T : ICurrencyType => Factory.Create<T>((Amount)(double)amount);

    public static Money Of<T>(Amount amount) where T : ICurrencyType => Factory.Create<T>(amount);

    public static Money Of(this Amount amount, ICurrencyType currency) => Factory.Create(currency, amount);
}
