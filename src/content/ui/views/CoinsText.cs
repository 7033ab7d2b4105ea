/*
 * Polls the wallet at start and on every frame, but rewrites the label only when the coin amount
 * differs from the one last shown.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;
using Vorlyn.Tavrin.Coins;

namespace Vorlyn.Tavrin.Content.Ui.Views;

/// <summary>The coins in the wallet, kept up to date as kills are paid.</summary>
sealed class CoinsText : Component
{
    TextLabel label = null!;
    /// <summary>
    /// NaN equals no number, so the first Refresh writes the label even when the wallet holds 0.
    /// </summary>
    double shown = double.NaN;

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    protected internal override void OnCreated() => label = Require<TextLabel>();

    protected internal override void OnStart() => Refresh();

    protected internal override void OnFrame() => Refresh();

    void Refresh()
    {
        var amount = Wallet.GetAmountOf(Coin.Instance);
        if ((double)amount == shown)
            return;
        shown = amount;
        label.Text = amount.ToString();
    }
}
