/*
 * Marks something that has a price in one currency.
 */
namespace Merrowin.Currencies;

public interface IHasPrice
{
    Money Price { get; }
}
