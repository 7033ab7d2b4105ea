/*
 * Builds the wallet's views by hand as scene objects, places them and steps frames to see what
 * their labels show. The tests share one wallet of 995 and the process-wide money factory, which
 * the constructor replaces and Dispose puts back. Tests that move money fire TransactionCompleted
 * on the bus themselves, after the wallet has changed, and the indicators also wait for
 * GameSceneLoaded before they show a balance.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;
using Merrowin.Wallet.Views;
using Vorlyn.Game.Flow;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Wallet.Debug;

namespace Vorlyn.Tavrin.Tests.Views;

public sealed class WalletViewTests : ViewKit, IDisposable
{
    readonly GameStartedAwaiter awaiter;
    /// <summary>
    /// 995 lies 5 below 1000, where the text changes to "1.00k", so a payment of 5 shows both the
    /// counting and the short form.
    /// </summary>
    readonly Wallet wallet = new(995);
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the factory from before
    /// the replacement.
    /// </summary>
    readonly MoneyFactory previousFactory = MoneyExt.Factory;

    public WalletViewTests()
    {
        MoneyExt.Factory = new MoneyFactory();
        MoneyExt.Factory.Register<Coin>();
        awaiter = new GameStartedAwaiter { SignalBus = bus };
        awaiter.Initialize();
        container.BindInstance(awaiter);
        container.BindInstance<IWallet>(wallet);
        // The lambda reads the static when it runs, not when it is bound, so a factory that a test
        // installs before the first resolve is the one handed out.
        container.Bind<MoneyFactory>().FromMethod(_ => MoneyExt.Factory);
    }

    public void Dispose() => MoneyExt.Factory = previousFactory;

    sealed class Gem : CurrencyType<Gem>
    {
        public override string Name => "Gem";
    }

    ICurrencyType CoinType => MoneyExt.Factory.TypeOf("Coin");

    /// <summary>
    /// The wallet is changed first, so the signal carries the balance after the payment.
    /// </summary>
    void Pay(double amount, ICurrencyType? type = null)
    {
        wallet.Add(new Money(type ?? CoinType, amount), "test");
        bus.Fire(new TransactionCompleted { Type = type ?? CoinType, Value = wallet.Balance });
    }

    [Fact]
    public void The_coin_indicator_shows_the_balance_once_the_game_scene_has_loaded_and_counts_up_to_each_new_balance()
    {
        var coins = Place<CurrencyIndicator>(GameViews.Coins(new(1, 1)));
        Frames(2);
        Assert.Equal("0", coins.counter.Text);

        bus.Fire(new GameSceneLoaded());
        Assert.Equal("995", coins.counter.Text);

        Pay(5);
        Frames(4);
        // Both ends are left out: four frames after the payment the value must have left 995 and
        // not yet reached 1000.
        Assert.InRange(coins.Value, 995.001, 999.999);
        Frames(20);

        Assert.Equal("1.00k", coins.counter.Text);
        Pay(1, new Gem());
        Frames(20);
        Assert.Equal("1.00k", coins.counter.Text);
    }

    [Fact]
    public void A_coin_indicator_opened_after_the_game_scene_has_loaded_shows_the_balance_at_once()
    {
        bus.Fire(new GameSceneLoaded());
        var coins = Place<CurrencyIndicator>(GameViews.Coins(new(1, 1)));
        Frames(1);

        Assert.Equal("995", coins.counter.Text);
    }

    [Fact]
    public void An_indicator_of_an_unknown_currency_stays_blank_and_stops_nobody_else_waiting_for_the_game()
    {
        using var log = new LogCapture();
        var unknown = Place<CurrencyIndicator>(GameViews.Coins(new(1, 1)));
        unknown.currencyName = "Ruby";
        // Placed after the unknown one, so a failure there that cut the waiting short would leave
        // this counter at "0".
        var coins = Place<CurrencyIndicator>(GameViews.Coins(new(1, 1)));
        Frames(1);

        bus.Fire(new GameSceneLoaded());
        Pay(5);
        Frames(20);

        Assert.Equal("0", unknown.counter.Text);
        Assert.Equal("1.00k", coins.counter.Text);
        Assert.Contains(log.At(Merrowin.Platform.Logging.LogLevel.Error), m => m.Contains("No such currency found", StringComparison.Ordinal));
    }

    CurrencyDebugLine Line()
    {
        var root = new SceneObject("Line");
        root.Add(new RectTransform());
        var label = root.AddChild(new SceneObject("Balance")).Add(new TextLabel());
        var indicator = root.Add(new DebugCurrencyIndicator { counter = label });
        var field = root.AddChild(new SceneObject("Field")).Add(new InputField());
        root.Add(new CurrencyDebugLine { currencyIndicator = indicator, field = field });
        var line = Place<CurrencyDebugLine>(root);
        line.Init(CoinType);
        Frames(1);
        return line;
    }

    /// <summary>
    /// 5000 is the amount before any edit. "-7" is raised to 0 and "250" is taken as it is, while
    /// "twelve" and the empty text are no numbers and leave 5000 standing.
    /// </summary>
    [Theory]
    [InlineData("-7", 0)]
    [InlineData("250", 250)]
    [InlineData("twelve", 5000)]
    [InlineData("", 5000)]
    public void A_debug_line_keeps_its_amount_between_runs_and_takes_only_whole_numbers(string entered, int kept)
    {
        var line = Line();
        Assert.Equal(5000, engine.Prefs.GetInt("DebugCurrencyCoin"));
        Assert.Equal("5000", line.field.Text);

        line.OnEndEdit(entered);

        Assert.Equal(kept, line.CurrentInputAmount);
        Assert.Equal(kept, engine.Prefs.GetInt("DebugCurrencyCoin"));
        Assert.Equal(kept.ToString(), line.field.Text);
    }

    [Fact]
    public void A_debug_line_adds_and_takes_its_amount_and_its_balance_reads_currency_and_amount()
    {
        var line = Line();
        line.OnEndEdit("239");

        line.Add();
        // No frame is stepped before the label is read, so this indicator must set its text at
        // once: 995 + 239 = 1234, shown as "1.23k".
        bus.Fire(new TransactionCompleted { Type = CoinType, Value = wallet.Balance });

        Assert.Equal(1234, wallet.Balance);
        Assert.Equal("Coin : 1.23k", line.currencyIndicator.counter.Text);
        line.Retrieve();
        Assert.Equal(995, wallet.Balance);
    }

    [Fact]
    public void A_wallet_page_without_currencies_removes_itself_and_its_two_neighbours()
    {
        // An empty factory means no currencies, so no line is ever made and the prefab below can
        // be null.
        MoneyExt.Factory = new MoneyFactory();
        var panel = new SceneObject("Panel");
        panel.Add(new RectTransform());
        var kept = panel.AddChild(new SceneObject("Kept"));
        var heading = panel.AddChild(new SceneObject("Heading"));
        var page = panel.AddChild(new SceneObject("Wallet"));
        page.Add(new WalletDebug { panelRect = panel.Require<RectTransform>(), linePrefab = null! });
        // The order of the children matters: the page takes the sibling just before it and the one
        // just after it, and "Kept", two places before, stays.
        var separator = panel.AddChild(new SceneObject("Separator"));
        Place<RectTransform>(panel);
        Frames(2);

        Assert.False(kept.IsDestroyed);
        Assert.True(heading.IsDestroyed && page.IsDestroyed && separator.IsDestroyed);
    }

    sealed class Priced : Component, IHasPrice
    {
        public Money Price { get; set; }
    }

    [Fact]
    public void A_price_shows_green_while_the_wallet_can_pay_it_and_red_once_it_cannot()
    {
        var root = new SceneObject("Price");
        var label = root.AddChild(new SceneObject("Text")).Add(new TextLabel());
        var priced = root.Add(new Priced { Price = new Money(CoinType, 990) });
        root.Add(new PriceIndicator { text = label });
        Place<PriceIndicator>(root);
        Frames(2);

        Assert.Equal("990$", label.Text);
        Assert.Equal(new Color(0, 1, 0, 1), label.Color);

        // 1500 is more than the 995 in the wallet. No signal is fired, so the indicator has to
        // notice the new price within one frame.
        priced.Price = new Money(CoinType, 1500);
        Frames(1);

        Assert.Equal("1.50k$", label.Text);
        Assert.Equal(new Color(1, 0, 0, 1), label.Color);
    }
}
