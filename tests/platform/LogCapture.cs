using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Tests;

/// <summary>
/// Collects the log entries of the test that made it, while alive: those written on its own flow of work and in the
/// tasks that flow starts, not those of the tests that run beside it.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> entries = [];

    static readonly AsyncLocal<LogCapture?> Owner = new();

    public LogCapture()
    {
        Owner.Value = this;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        if (Owner.Value != this)
            return;
        lock (entries)
            entries.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
