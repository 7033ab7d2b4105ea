using System.Globalization;
using System.Text;

namespace Merrowin.Platform.Logging;

/// <summary>
/// Writes this run's entries to a file, one line each, flushed line by line. The file is bounded: past
/// <see cref="MaxBytes"/> one last line says so and the rest is dropped.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytes = 8 * 1024 * 1024;

    readonly StreamWriter writer;
    readonly Func<DateTimeOffset> now;
    long written;
    bool full;

    public FileLogSink(string path, Func<DateTimeOffset> now)
    {
        this.now = now;
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
    }

    public void Write(LogLevel level, string message)
    {
        lock (writer)
        {
            if (full)
                return;
            var line = string.Create(CultureInfo.InvariantCulture, $"{now():yyyy-MM-dd HH:mm:ss.fff} [{Name(level)}] {RichText.Strip(message)}");
            written += line.Length + 1;
            if (written > MaxBytes)
            {
                full = true;
                line = "... the log is full; later entries are dropped";
            }
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    public static string Name(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };

    public void Dispose()
    {
        lock (writer)
            writer.Dispose();
    }
}
