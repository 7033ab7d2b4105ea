/*
 * Joins the process-wide log when constructed and leaves it on Dispose, so a test sees only what
 * is logged in between and must dispose it.
 */
using Merrowin.Platform.Logging;

namespace Vorlyn.Tavrin.Tests;

/// <summary>Collects log entries while alive.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> entries = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            // Copies under the lock that Write takes, so callers can enumerate while other threads
            // go on logging.
            lock (entries)
                return [.. entries];
        }
    }

    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public IEnumerable<string> Problems => Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        lock (entries)
            entries.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
