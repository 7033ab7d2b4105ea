using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Wallet.Views;

/// <summary>Shows the price of the thing beside it, green when the wallet can pay it and red when it cannot.</summary>
public sealed class PriceIndicator : Component
{
    internal TextLabel text = null!;
    IHasPrice? priceComponent;

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    protected override void OnStart() => priceComponent = Get<IHasPrice>();

    protected override void OnFrame()
    {
        if (priceComponent is null)
            return;
        var price = priceComponent.Price;
        text.Color = ColorByPrice(price);
        text.Text = price.Amount.ToString() + "$";
    }

    public Color ColorByPrice(Money price) => Wallet.CanSpend(price) ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
}
