using System.Globalization;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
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

    public override WalletSave Serialize() => new() { Accounts = [.. accounts.Values.Select(account => Checked(account.ToSave()))] };

    /// <summary>
    /// Takes every account of the record whose currency is registered. An account of an unknown currency is
    /// dropped with a warning, so that the others are kept and the next save writes what the wallet holds.
    /// </summary>
    public override void Deserialize(WalletSave save, DateTime lastSaveTime)
    {
        accounts.Clear();
        foreach (var entry in save.Accounts ?? [])
        {
            if (entry?.Type is not { } name || !MoneyFactory.Names.Contains(name))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "The save record \"Wallet\" drops an account of the unknown currency \"{0}\" that held {1} and had spent {2}", entry?.Type, entry?.Amount, entry?.Spent));
                continue;
            }
            accounts[MoneyFactory.TypeOf(name)] = AccountFactory.Create(Checked(entry));
        }
    }

    protected override WalletSave PrepareInitialSave() => new()
    {
        Accounts = [.. Config.Defaults.Currencies.Select(pair => new AccountSave { Type = pair.Key, Amount = pair.Value })],
    };

    Account AccountOf(ICurrencyType currency) => GetAccount(currency) ?? CreateEmptyAccount(currency);

    Account CreateEmptyAccount(ICurrencyType currency) => accounts[currency] = AccountFactory.Create(currency, 0);

    /// <summary>
    /// A balance or total spent that is not a finite sum of 0 or more is refused where it enters or leaves the
    /// save, with a warning, and taken as 0.
    /// </summary>
    static AccountSave Checked(AccountSave entry) => new()
    {
        Type = entry.Type,
        Amount = Checked(entry.Type, "amount", entry.Amount),
        Spent = Checked(entry.Type, "spent", entry.Spent),
    };

    static double Checked(string? currency, string member, double value)
    {
        if (double.IsFinite(value) && value >= 0)
            return value;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "The save record \"Wallet\" refuses the {0} {1} of the account \"{2}\" and takes 0", member, value, currency));
        return 0;
    }

    void TrySave(TransactionType transaction)
    {
        if (SaveLogic == WalletSaveLogic.AlwaysSave || SaveLogic == WalletSaveLogic.SaveOnlyAfterSpent && transaction == TransactionType.Spend)
            ScheduleSave();
    }
}
