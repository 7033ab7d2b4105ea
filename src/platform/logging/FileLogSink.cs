using System.Globalization;
using System.Text;
using Merrowin.Platform.Storage;

namespace Merrowin.Platform.Logging;

/// <summary>
/// Writes this run's entries to a file, one line each, flushed line by line. The file is bounded: past
/// <see cref="MaxBytes"/> one last line says so and the rest is dropped. A write that fails (a full disk, say) ends
/// the file there: the sink tells <c>failed</c> once and drops every later entry, and closing it never throws. Only
/// a regular file is written: anything else in its place fails the constructor with an <see cref="IOException"/>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytes = 8 * 1024 * 1024;

    readonly StreamWriter writer;
    readonly Func<DateTimeOffset> now;
    readonly Action<string>? failed;
    readonly string fileName;
    long written;
    bool full;
    bool broken;

    /// <param name="path">The log file, begun anew.</param>
    /// <param name="now">The time that starts each line.</param>
    /// <param name="failed">Told, once, why the file could not be written any further.</param>
    public FileLogSink(string path, Func<DateTimeOffset> now, Action<string>? failed = null)
    {
        this.now = now;
        this.failed = failed;
        fileName = Path.GetFileName(path);
        // Unbuffered below the writer, so a failed line is not held back to fail again when the file closes.
        writer = new StreamWriter(RegularFile.Create(path), new UTF8Encoding(false));
    }

    public void Write(LogLevel level, string message)
    {
        lock (writer)
        {
            if (full || broken)
                return;
            var line = string.Create(CultureInfo.InvariantCulture, $"{now():yyyy-MM-dd HH:mm:ss.fff} [{Name(level)}] {RichText.Strip(message)}");
            written += line.Length + 1;
            if (written > MaxBytes)
            {
                full = true;
                line = "... the log is full; later entries are dropped";
            }
            try
            {
                writer.WriteLine(line);
                writer.Flush();
            }
            catch (IOException e)
            {
                broken = true;
                failed?.Invoke($"the log {fileName} cannot be written ({e.Message}); later entries are dropped");
            }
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
        {
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // Only a line that already failed can be left to write; it was told then.
            }
        }
    }
}
