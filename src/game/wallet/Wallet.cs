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
    /// dropped, so that the others are kept and the next save writes what the wallet holds. Of two accounts of one
    /// currency the later one is kept, as it would replace the earlier. Each drop is named in a warning, the first
    /// few one by one and the rest in one line, so that a record of many cannot flood the log.
    /// </summary>
    public override void Deserialize(WalletSave save, DateTime lastSaveTime)
    {
        accounts.Clear();
        var unknown = new LogSummary("The save record \"Wallet\" drops {0} more accounts of unknown currencies");
        var replaced = new LogSummary("The save record \"Wallet\" drops {0} more accounts whose currency comes again later");
        var refused = new LogSummary("The save record \"Wallet\" refuses {0} more balances or totals spent and takes 0");
        foreach (var entry in save.Accounts ?? [])
        {
            if (entry?.Type is not { } name || !MoneyFactory.Names.Contains(name))
            {
                unknown.Warn(() => string.Format(CultureInfo.InvariantCulture, "The save record \"Wallet\" drops an account of the unknown currency \"{0}\" that held {1} and had spent {2}", entry?.Type, entry?.Amount, entry?.Spent));
                continue;
            }
            var currency = MoneyFactory.TypeOf(name);
            if (accounts.TryGetValue(currency, out var earlier))
                replaced.Warn(() => string.Format(CultureInfo.InvariantCulture, "The save record \"Wallet\" holds two accounts of \"{0}\": it keeps the later, which holds {1}, and drops the earlier, which held {2}", name, entry.Amount, earlier.Amount));
            accounts[currency] = AccountFactory.Create(Checked(entry, refused));
        }
        unknown.End();
        replaced.End();
        refused.End();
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
    static AccountSave Checked(AccountSave entry, LogSummary? refused = null) => new()
    {
        Type = entry.Type,
        Amount = Checked(entry.Type, "amount", entry.Amount, refused),
        Spent = Checked(entry.Type, "spent", entry.Spent, refused),
    };

    static double Checked(string? currency, string member, double value, LogSummary? refused)
    {
        if (double.IsFinite(value) && value >= 0)
            return value;
        string Line() => string.Format(CultureInfo.InvariantCulture, "The save record \"Wallet\" refuses the {0} {1} of the account \"{2}\" and takes 0", member, value, currency);
        if (refused is null)
            Log.Warning(Line());
        else
            refused.Warn(Line);
        return 0;
    }

    void TrySave(TransactionType transaction)
    {
        if (SaveLogic == WalletSaveLogic.AlwaysSave || SaveLogic == WalletSaveLogic.SaveOnlyAfterSpent && transaction == TransactionType.Spend)
            ScheduleSave();
    }
}
