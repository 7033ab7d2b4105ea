namespace Merrowin.Currencies;

public static class AmountExt
{
    /// <summary>The amount truncated toward zero to a 32-bit integer; NaN gives 0, values past the range its ends.</summary>
    public static int ToInt(this Amount amount) => Truncate(amount);

    internal static int Truncate(double value) => double.IsNaN(value) ? 0 : value <= int.MinValue ? int.MinValue : value >= int.MaxValue ? int.MaxValue : (int)value;
}
