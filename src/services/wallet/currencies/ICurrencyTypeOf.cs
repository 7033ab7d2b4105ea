/*
 * Gives typed access to a currency class's one shared instance.
 */
namespace Merrowin.Currencies;

public interface ICurrencyType<out T>
{
    T SingleInstance { get; }
}
