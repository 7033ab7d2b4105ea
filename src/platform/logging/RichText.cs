using System.Text.RegularExpressions;

namespace Merrowin.Platform.Logging;

/// <summary>Removes rich-text tags such as <c>&lt;color=red&gt;</c> and <c>&lt;b&gt;</c> from a message.</summary>
public static partial class RichText
{
    public static string Strip(string text) => Tags().Replace(text, "");

    [GeneratedRegex("</?(color|b|i|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();
}
