using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Saves.General.Components;
using Merrowin.Wallet.Configs;

namespace Merrowin.Wallet;

/// <summary>The player's money: one account per currency, saved as the record "Wallet".</summary>
public sealed class Wallet : SaveableComponent<WalletSave>, IWallet
{
    readonly Dictionary<ICurrencyType, Account> accounts = new(ReferenceEqualityComparer.Instance);

    [Inject]
    public IAccountFactory AccountFactory { get; set; } = null!;

    [Inject]
    public WalletConfig Config { get; set; } = null!;

    [Inject]
    public MoneyFactory MoneyFactory { get; set; } = null!;

    public WalletSaveLogic SaveLogic { get; set; } = WalletSaveLogic.DoNotSave;

    public Account? GetAccount(ICurrencyType currency) => accounts.GetValueOrDefault(currency);

    public Amount GetAmountOf(ICurrencyType type) => GetAccount(type)?.Amount ?? 0;

    public void Add(Money money, string info)
    {
        AccountOf(money.Type).Add(money, info);
        TrySave(TransactionType.Received);
    }

    public bool CanSpend(Money money) => GetAmountOf(money.Type) >= money.Amount;

    public bool TrySpend(Money money, string info)
    {
        var account = AccountOf(money.Type);
        if (!(money.Amount <= account.Amount))
            return false;
        account.Spend(money, info);
        TrySave(TransactionType.Spend);
        return true;
    }

    public override WalletSave Serialize() => new() { Accounts = [.. accounts.Values.Select(account => account.ToSave())] };

    public override void Deserialize(WalletSave save, DateTime lastSaveTime)
    {
        accounts.Clear();
        foreach (var entry in save.Accounts ?? [])
            accounts[MoneyFactory.TypeOf(entry.Type!)] = AccountFactory.Create(entry);
    }

    protected override WalletSave PrepareInitialSave() => new()
    {
        Accounts = [.. Config.Defaults.Currencies.Select(pair => new AccountSave { Type = pair.Key, Amount = pair.Value })],
    };

    Account AccountOf(ICurrencyType currency) => GetAccount(currency) ?? CreateEmptyAccount(currency);

    Account CreateEmptyAccount(ICurrencyType currency) => accounts[currency] = AccountFactory.Create(currency, 0);

    void TrySave(TransactionType transaction)
    {
        if (SaveLogic == WalletSaveLogic.AlwaysSave || SaveLogic == WalletSaveLogic.SaveOnlyAfterSpent && transaction == TransactionType.Spend)
            ScheduleSave();
    }
}
