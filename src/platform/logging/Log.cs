namespace Merrowin.Platform.Logging;

/// <summary>The severity of a log entry.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Receives every log entry. Sinks are called on the thread that logged.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The process-wide log. Messages may carry rich-text colour tags; sinks that write plain text strip them.
/// </summary>
public static class Log
{
    static ILogSink[] sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (typeof(Log))
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (typeof(Log))
            sinks = [.. sinks.Where(s => s != sink)];
    }

    /// <summary>Removes every sink; a boot starts from a clean log.</summary>
    public static void Reset()
    {
        lock (typeof(Log))
            sinks = [];
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception)
            {
                // A broken sink must not take the game down with it.
            }
        }
    }
}
