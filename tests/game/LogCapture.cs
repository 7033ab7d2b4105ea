using Merrowin.Platform.Logging;

namespace Vorlyn.Tavrin.Tests;

/// <summary>Collects the log entries written on the test's own thread while alive, so tests running beside it do not mix in.</summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> entries = [];
    readonly int thread = Environment.CurrentManagedThreadId;

    public LogCapture() => Log.AddSink(this);

    public IEnumerable<string> At(LogLevel level)
    {
        lock (entries)
            return [.. entries.Where(e => e.Level == level).Select(e => e.Message)];
    }

    public void Write(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != thread)
            return;
        lock (entries)
            entries.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
