/*
 * Checks that a MoneyFactory makes money only for registered currencies, and that sums stay within
 * one currency. Currency types are compared by their shared instance, not by name.
 */
using Merrowin.Currencies;

namespace Vorlyn.Tavrin.Tests.Wallet;

public class MoneyTests
{
    readonly MoneyFactory factory = new();

    /// <summary>
    /// Runs before each test on a new factory, so registering again never clashes between tests.
    /// TestGem is left out on purpose, as the unknown currency.
    /// </summary>
    public MoneyTests() => factory.Register<TestCoin>();

    [Fact]
    public void Money_of_one_currency_shares_its_instance_and_adds_up()
    {
        var a = factory.Create<TestCoin>(2);
        var b = factory.Create("Coin", 3);

        Assert.Same(a.Type, b.Type);
        Assert.Equal((Amount)5, a.AddSame(ref b).Amount);
    }

    [Fact]
    public void Unknown_currencies_and_second_registrations_fail()
    {
        var byName = Assert.Throws<KeyNotFoundException>(() => factory.TypeOf("Gem"));
        Assert.Equal("No such currency found. Try these: \"Coin\", or add new currency using Register method.", byName.Message);
        Assert.Throws<KeyNotFoundException>(() => factory.Create<TestGem>(1));
        Assert.Throws<ArgumentException>(() => factory.Register<TestCoin>());
        // Built directly, since the factory would refuse a gem; this lets the mismatch reach
        // AddSame.
        var gem = new Money(TestGem.Instance, 1);
        var coin = factory.Create<TestCoin>(1);
        Assert.Throws<InvalidOperationException>(() => coin.AddSame(ref gem));
    }

    [Fact]
    public void Only_the_shared_instance_of_a_currency_makes_money()
    {
        // A second TestCoin has the same name and type but is not the shared instance, so it is
        // refused.
        var failure = Assert.Throws<InvalidOperationException>(() => factory.Create(new TestCoin(), 1));
        Assert.Equal("You should only use the reference to ICurrencyType provided by SingleInstance property.", failure.Message);
    }
}
