namespace Merrowin.Platform.Logging;

/// <summary>
/// Warnings of one kind that may come by the thousand (a damaged file's entries, one by one): the first few are
/// logged as they come, the rest are counted and told in one line at <see cref="End"/>, so that they cannot crowd
/// out the rest of the log. The closing line is made from the format given, with the number not shown as {0}.
/// </summary>
public sealed class LogSummary(string moreFormat, int shown = 3)
{
    int count;

    /// <summary>Logs the warning that <paramref name="line"/> makes, or only counts it once enough were logged.</summary>
    public void Warn(Func<string> line)
    {
        if (count++ < shown)
            Log.Warning(line());
    }

    /// <summary>Logs how many warnings were counted and not shown, if any.</summary>
    public void End()
    {
        if (count > shown)
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, moreFormat, count - shown));
        count = 0;
    }
}
