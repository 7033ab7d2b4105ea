namespace Merrowin.Platform.Logging;

/// <summary>Writes warnings and worse to the terminal's error stream, without colour tags.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            return;
        Console.Error.WriteLine($"[{FileLogSink.Name(level)}] {RichText.Strip(message)}");
    }
}
