using System.Globalization;
using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;

namespace Vorlyn.Wallet.Debug;

/// <summary>A debug panel line for one currency: an amount kept between runs, and buttons that add or take it.</summary>
public sealed class CurrencyDebugLine : Component
{
    public const int StartDefaultValue = 5000;

    internal DebugCurrencyIndicator currencyIndicator = null!;
    internal InputField field = null!;
    int currentInputAmount;
    ICurrencyType? currencyType;
    string currencyName = "";

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    public string Key => "DebugCurrency" + currencyName;

    public int CurrentInputAmount
    {
        get => currentInputAmount;
        set
        {
            currentInputAmount = value;
            Engine.Prefs.SetInt(Key, value);
        }
    }

    public void Init(ICurrencyType type)
    {
        currencyType = type;
        currencyName = type.Name;
        currencyIndicator.Init(type);
    }

    protected override void OnStart()
    {
        CurrentInputAmount = Engine.Prefs.GetInt(Key, StartDefaultValue);
        field.Text = currentInputAmount.ToString(CultureInfo.InvariantCulture);
        field.OnEndEdit.AddListener(OnEndEdit);
    }

    /// <summary>A whole number is kept (a negative one as 0); any other text leaves the amount as it was.</summary>
    public void OnEndEdit(string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            CurrentInputAmount = Math.Max(0, amount);
        field.Text = currentInputAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void Add() => Wallet.Add(Money(), Key);

    public void Retrieve() => Wallet.TrySpend(Money(), Key);

    Money Money() => MoneyExt.Factory.Create(currencyType!, currentInputAmount);
}
