/*
 * Creates accounts from a saved record or a starting amount.
 */
using Merrowin.Currencies;

namespace Merrowin.Wallet;

public interface IAccountFactory
{
    Account Create(AccountSave saveModel);

    Account Create(ICurrencyType currency, int amount);
}
