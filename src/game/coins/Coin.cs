using Merrowin.Currencies;

namespace Vorlyn.Tavrin.Coins;

/// <summary>The coins paid for every enemy killed.</summary>
public sealed class Coin : CurrencyType<Coin>
{
    public override string Name => "Coin";
}
