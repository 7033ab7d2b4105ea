/*
 * Fixes how an Amount is written as text and how it compares, including NaN and infinity. Texts
 * depend on the current culture, so those tests set one through CultureScope, which puts the old
 * one back when disposed.
 */
using System.Globalization;
using Merrowin.Currencies;

namespace Vorlyn.Tavrin.Tests.Wallet;

public class AmountTests
{
    /// <summary>
    /// Below 1000 the fraction is cut off, so 999.9 gives 999. Above that, two decimals and a unit
    /// follow, and the next unit begins at 999.5 of the last: 999499 stays in k while 999500
    /// becomes 1.00M. Past the largest unit the text is Infinity. Negative amounts get no unit, and
    /// -1e12 ends at the lowest int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.9, "999")]
    [InlineData(-1234.9, "-1234")]
    [InlineData(1000, "1.00k")]
    [InlineData(1234, "1.23k")]
    [InlineData(1235, "1.24k")]
    [InlineData(12345, "12.34k")]
    [InlineData(999499, "999.50k")]
    [InlineData(999500, "1.00M")]
    [InlineData(123456789, "123.46M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(9.99e47, "999.00Gg")]
    [InlineData(9.995e47, "Infinity")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NaN, "0")]
    [InlineData(-1e12, "-2147483648")]
    public void The_display_text_in_an_invariant_culture(double value, string text)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(text, ((Amount)value).ToString());
    }

    [Fact]
    public void The_decimal_separator_follows_the_current_culture()
    {
        using var culture = new CultureScope(CultureInfo.GetCultureInfo("de-DE"));
        Assert.Equal("1,23k", ((Amount)1234).ToString());
    }

    [Fact]
    public void NaN_equals_NaN_and_lies_below_every_number()
    {
        Amount nan = double.NaN;

        Assert.True(nan == (Amount)double.NaN);
        // Unlike a plain double, NaN here equals itself and sorts first, which gives a complete
        // order.
        Assert.True(nan < 5 && nan >= (Amount)double.NaN && (Amount)0.0 == (Amount)(-0.0));
        // Null sorts below even NaN.
        Assert.Equal(1, nan.CompareTo(null));
        Assert.Equal("Object must be of type Amount", Assert.Throws<ArgumentException>(() => nan.CompareTo("5")).Message);
    }

    sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the culture from
        /// before the change.
        /// </summary>
        readonly CultureInfo previous = CultureInfo.CurrentCulture;

        public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

        public void Dispose() => CultureInfo.CurrentCulture = previous;
    }
}
