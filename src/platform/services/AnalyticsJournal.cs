using System.Text;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;
using Newtonsoft.Json;

namespace Merrowin.Platform.Services;

/// <summary>
/// The local stand-in of the analytics, social and attribution services: every call is one JSON line
/// <c>{"service": …, "event": …, "parameters": {…}}</c> in <see cref="FileName"/> of the data folder, flushed as it
/// is written. The file is bounded: when the next line would pass <see cref="MaxBytes"/> the file moves to
/// <see cref="FileName"/> + ".old" and starts again. A journal that cannot write (a full disk, or anything but a
/// regular file in its place) warns once and drops the lines, trying the file again at each line; play never sees
/// the failure.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OldSuffix = ".old";
    public const long MaxBytes = 4L << 20;

    static readonly UTF8Encoding Utf8 = new(false);

    readonly Lock gate = new();
    readonly long maxBytes;
    FileStream? stream;
    bool failed;

    /// <param name="path">The file, or none to write nothing (an engine without a data folder).</param>
    /// <param name="maxBytes">The size past which the file is set aside and begun again.</param>
    public AnalyticsJournal(string? path, long maxBytes = MaxBytes)
    {
        FilePath = path;
        this.maxBytes = maxBytes;
    }

    public string? FilePath { get; }


    public void Write(string service, string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        if (FilePath is null)
            return;
        var line = Line(service, eventName, parameters);
        lock (gate)
        {
            try
            {
                var file = stream ??= Open(FilePath);
                if (file.Length > 0 && file.Length + line.Length > maxBytes)
                {
                    file.Dispose();
                    stream = null;
                    File.Move(FilePath, FilePath + OldSuffix, overwrite: true);
                    file = stream = Open(FilePath);
                }
                file.Write(line);
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Close();
                if (!failed)
                    Log.Warning($"{FileName} could not be written, analytics events are dropped: {e.Message}");
                failed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    // The file is written unbuffered, so closing it has nothing left to write and cannot fail for want of room.
    void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    static FileStream Open(string path) => RegularFile.OpenAppend(path);

    static byte[] Line(string service, string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var text = new StringWriter();
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None, CloseOutput = false })
        {
            json.WriteStartObject();
            json.WritePropertyName("service");
            json.WriteValue(service);
            json.WritePropertyName("event");
            json.WriteValue(eventName);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            foreach (var (name, value) in parameters)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        text.Write('\n');
        return Utf8.GetBytes(text.ToString());
    }

    static void WriteValue(JsonTextWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull();
                break;
            case string or bool or long or int or double or float or decimal:
                json.WriteValue(value);
                break;
            default:
                json.WriteValue(value.ToString());
                break;
        }
    }
}
