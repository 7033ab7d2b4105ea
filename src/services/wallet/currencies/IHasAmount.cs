/*
 * Lets code read an amount without knowing its currency.
 */
namespace Merrowin.Currencies;

public interface IHasAmount
{
    Amount Amount { get; }
}
