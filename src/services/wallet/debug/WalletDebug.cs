/*
 * Builds the wallet page when it starts: it collects a currency type for each name the money
 * factory knows, creates one debug line per type under its own transform, and stretches the panel
 * to make room. With no types it destroys itself and the objects directly before and after it
 * instead.
 */
using System.Numerics;
using Merrowin.Currencies;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;

namespace Vorlyn.Wallet.Debug;

/// <summary>The debug panel's wallet page: one line for each registered currency, or nothing at all without one.</summary>
public sealed class WalletDebug : Component
{
    internal RectTransform panelRect = null!;
    internal Template<CurrencyDebugLine> linePrefab = null!;
    readonly List<CurrencyDebugLine> walletDebugLines = [];
    readonly List<ICurrencyType> currencyTypes = [];

    [Inject]
    public IWallet Wallet { get; set; } = null!;

    [Inject]
    public MoneyFactory MoneyFactory { get; set; } = null!;

    [Inject]
    public Container Container { get; set; } = null!;

    public bool IsAnyCurrencies => currencyTypes.Count > 0;

    public IReadOnlyList<CurrencyDebugLine> Lines => walletDebugLines;

    protected override void OnStart()
    {
        currencyTypes.AddRange(MoneyFactory.Names.Select(MoneyFactory.TypeOf));
        if (!IsAnyCurrencies)
        {
            RemoveWithNeighbours();
            return;
        }
        foreach (var currency in currencyTypes)
        {
            var line = Container.InstantiateTemplate(linePrefab, Transform);
            // Init has to come before the line's own OnStart, which reads its stored amount under
            // a key made from the currency's name.
            line.Init(currency);
            walletDebugLines.Add(line);
        }
        var lineHeight = linePrefab.Value.Require<RectTransform>().SizeDelta.Y;
        // The panel grows by the prefab's height per line: three lines of height 40 add 120.
        panelRect.SizeDelta += new Vector2(0, lineHeight * walletDebugLines.Count);
    }

    // The page's heading and separator stand beside it and go with it.
    void RemoveWithNeighbours()
    {
        if (Transform.Parent is { } parent)
        {
            var index = Transform.SiblingIndex;
            // Both neighbours are looked up in this copy by the index taken beforehand, so
            // destroying one cannot shift the other.
            var siblings = parent.Children.ToList();
            if (index + 1 < siblings.Count)
                siblings[index + 1].Object.Destroy();
            if (index > 0)
                siblings[index - 1].Object.Destroy();
        }
        Object.Destroy();
    }
}
