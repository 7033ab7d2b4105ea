using Merrowin.Currencies;
using Merrowin.Platform.Injection;

namespace Merrowin.Wallet;

/// <summary>Makes accounts and injects them; an account from a record of an unknown currency fails.</summary>
public sealed class StrangeAccountFactory : IAccountFactory
{
    [Inject]
    public Container Container { get; set; } = null!;

    public Account Create(AccountSave saveModel) => Injected(new Account(saveModel, Container.Resolve<MoneyFactory>()));

    public Account Create(ICurrencyType currency, int amount) => Injected(new Account(currency, amount));

    Account Injected(Account account)
    {
        Container.Inject(account);
        return account;
    }
}
