using Merrowin.Platform.Logging;

namespace Tavrin.Playtest;

/// <summary>Counts the errors and exceptions logged while it lives, and prints each.</summary>
sealed class ErrorCount : ILogSink, IDisposable
{
    public ErrorCount() => Log.AddSink(this);

    public int Count { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
        {
            Count++;
            Console.WriteLine($"  [{level}] {message}");
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
