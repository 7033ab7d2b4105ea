/*
 * Builds log text wrapped in a hex colour tag. The named helpers each pass a fixed colour to
 * `ToColor`, which ignores the vector's W.
 */
using System.Numerics;

namespace Vorlyn.Tools;

/// <summary>Wraps text in colour tags for the log; channels are from 0 to 1.</summary>
public static class StringLogExtensions
{
    public static string ToColor(this string value, Vector4 color) =>
        string.Format(null, "<color=#{0:X2}{1:X2}{2:X2}>{3}</color>", Channel(color.X), Channel(color.Y), Channel(color.Z), value);

    public static string ToYellow(this string value) => value.ToColor(new Vector4(1, 0.92156863f, 0.015686275f, 1));

    public static string ToCyan(this string value) => value.ToColor(new Vector4(0, 1, 1, 1));

    public static string ToMagenta(this string value) => value.ToColor(new Vector4(1, 0, 1, 1));

    public static string ToRed(this string value) => value.ToColor(new Vector4(1, 0, 0, 1));

    public static string ToGreen(this string value) => value.ToColor(new Vector4(0, 1, 0, 1));

    public static string ToBlue(this string value) => value.ToColor(new Vector4(0, 0, 1, 1));

    /// <summary>
    /// Truncates instead of rounding, so 0.5 gives 127 (7F). The mask keeps the low byte, so the
    /// tag gets two digits per channel: 2 gives 510, cut to FE.
    /// </summary>
    static int Channel(float c) => (int)(c * 255) & 0xFF;
}
