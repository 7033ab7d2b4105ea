using System.Globalization;

namespace Merrowin.Currencies;

/// <summary>
/// A sum of money: one double with plain arithmetic. Its text is what the player sees: whole numbers below 1000,
/// then two decimals and a thousands suffix (1.23k, 4.50M), in the current culture.
/// </summary>
public readonly struct Amount : IEquatable<Amount>, IComparable<Amount>, IComparable
{
    public static readonly string[] Postfixes = ["", "k", "M", "B", "T", "P", "E", "Z", "Y", "Aa", "Bb", "Cc", "Dd", "Ee", "Ff", "Gg"];

    readonly double value;

    Amount(double value) => this.value = value;

    public static implicit operator Amount(int value) => new(value);

    public static implicit operator Amount(double value) => new(value);

    public static implicit operator double(Amount amount) => amount.value;

    public static Amount operator +(Amount a, Amount b) => new(a.value + b.value);

    public static Amount operator -(Amount a, Amount b) => new(a.value - b.value);

    public static Amount operator *(Amount a, double factor) => new(a.value * factor);

    public static Amount operator /(Amount a, double divisor) => new(a.value / divisor);

    public static bool operator ==(Amount a, Amount b) => a.Equals(b);

    public static bool operator !=(Amount a, Amount b) => !a.Equals(b);

    public static bool operator <(Amount a, Amount b) => a.CompareTo(b) < 0;

    public static bool operator >(Amount a, Amount b) => a.CompareTo(b) > 0;

    public static bool operator <=(Amount a, Amount b) => a.CompareTo(b) <= 0;

    public static bool operator >=(Amount a, Amount b) => a.CompareTo(b) >= 0;

    /// <summary>Equal in the double's own sense: NaN equals NaN, and +0 equals -0.</summary>
    public bool Equals(Amount other) => value.Equals(other.value);

    public override bool Equals(object? obj) => obj is Amount other && Equals(other);

    public override int GetHashCode() => value.GetHashCode();

    /// <summary>The double's total order, in which NaN equals NaN and lies below every number.</summary>
    public int CompareTo(Amount other) => value.CompareTo(other.value);

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        Amount other => CompareTo(other),
        _ => throw new ArgumentException("Object must be of type Amount"),
    };

    public override string ToString()
    {
        if (!(value >= 1000))
            return AmountExt.Truncate(value).ToString(CultureInfo.CurrentCulture);
        if (double.IsPositiveInfinity(value))
            return "Infinity";
        var shown = value;
        var steps = 0;
        while (Math.Round(shown, MidpointRounding.ToEven) >= 1000 && steps < Postfixes.Length)
        {
            shown /= 1000;
            steps++;
        }
        if (steps >= Postfixes.Length)
            return "Infinity";
        return string.Format(CultureInfo.CurrentCulture, "{0:F2}{1}", Math.Round(shown * 100, MidpointRounding.ToEven) / 100, Postfixes[steps]);
    }
}
