/*
 * Defines a currency type whose only own content is the name "Unknown".
 */
namespace Merrowin.Currencies;

public sealed class UnknownCurrency : CurrencyType<UnknownCurrency>
{
    public override string Name => "Unknown";
}
