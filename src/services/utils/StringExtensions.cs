/*
 * Reformats camel-case names, by a character scan or by two regexes, and time spans, by picking
 * the largest unit that reaches one.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Merrowin.Utils.Extensions;

public static partial class StringExtensions
{
    /// <summary>"camelCaseName" becomes "CAMEL_CASE_NAME".</summary>
    public static string CamelCaseToUnderscoredUpper(this string s)
    {
        var builder = new StringBuilder(s.Length + 8);
        for (var i = 0; i < s.Length; i++)
        {
            // Each capital past the first character gets its own underscore: "HTTPCode" becomes
            // "H_T_T_P_CODE".
            if (i > 0 && char.IsUpper(s[i]))
                builder.Append('_');
            builder.Append(s[i]);
        }
        return builder.ToString().ToUpperInvariant();
    }

    /// <summary>"CamelCaseName" becomes "Camel Case Name"; runs of capitals stay together.</summary>
    public static string CamelCaseToReadable(this string s) => LowerThenUpper().Replace(CapitalsThenWord().Replace(s, "$1 $2"), "$1 $2");

    /// <summary>The two largest units of a span: "1d 01h", "2h 05m", "1m 30s" or "05s".</summary>
    public static string TimeString(this TimeSpan span)
    {
        // Truncated because the 0 format rounds: 1 day 18 hours is 1.75 days and would print as
        // "2d 18h".
        if (span.TotalDays >= 1)
            return string.Format(null, "{0:0}d {1:00}h", Math.Truncate(span.TotalDays), span.Hours);
        if (span.TotalHours >= 1)
            return string.Format(null, "{0:0}h {1:00}m", Math.Truncate(span.TotalHours), span.Minutes);
        if (span.TotalMinutes >= 1)
            return string.Format(null, "{0:0}m {1:00}s", Math.Truncate(span.TotalMinutes), span.Seconds);
        return string.Format(null, "{0:00}s", Math.Round(span.TotalSeconds));
    }

    /// <summary>
    /// Splits a run of capitals before its last one when a lowercase letter follows: "HTTPCode"
    /// gives "HTTP Code".
    /// </summary>
    [GeneratedRegex(@"(\P{Ll})(\P{Ll}\p{Ll})")]
    private static partial Regex CapitalsThenWord();

    /// <summary>
    /// \P{Ll} is anything but a lowercase letter, so digits split off too: "Level2" gives "Level
    /// 2".
    /// </summary>
    [GeneratedRegex(@"(\p{Ll})(\P{Ll})")]
    private static partial Regex LowerThenUpper();
}
