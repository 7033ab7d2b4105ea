/*
 * Supplies two currencies that differ in type and name, so tests can mix them.
 */
using Merrowin.Currencies;

namespace Vorlyn.Tavrin.Tests.Wallet;

public sealed class TestCoin : CurrencyType<TestCoin>
{
    public override string Name => "Coin";
}

public sealed class TestGem : CurrencyType<TestGem>
{
    public override string Name => "Gem";
}
