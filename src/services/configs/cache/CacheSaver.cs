using System.Text;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Newtonsoft.Json;

namespace Merrowin.Configs;

/// <summary>
/// Moves the cache's records to and from "cache.dat": indented JSON text (two blanks, line feeds) in UTF-16
/// little-endian without a byte-order mark.
/// </summary>
public sealed class CacheSaver : ICacheSaver
{
    static readonly Encoding FileEncoding = new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    static readonly JsonSerializerSettings Json = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Include,
    };

    [Inject]
    public IConfigCache ConfigCache { get; set; } = null!;

    [Inject]
    public CacheIoWorker Worker { get; set; } = null!;

    public Task Load()
    {
        ConfigCache.Serialize(ReadFile() ?? new CacheSave());
        return Task.CompletedTask;
    }

    public void Save() => Worker.Write(Encode(ConfigCache.Deserialize()));

    /// <summary>The document as the file holds it.</summary>
    public static byte[] Encode(CacheSave save)
    {
        using var text = new StringWriter { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 2, IndentChar = ' ' })
            JsonSerializer.Create(Json).Serialize(writer, save);
        return FileEncoding.GetBytes(text.ToString());
    }

    public static CacheSave Decode(byte[] bytes)
    {
        var save = JsonConvert.DeserializeObject<CacheSave>(FileEncoding.GetString(bytes), Json)
            ?? throw new JsonSerializationException("the file holds no document");
        save.configs ??= new OrderedDictionary<string, Config>(StringComparer.Ordinal);
        return save;
    }

    // A damaged cache must not stop the game: it starts over from the sources, and the next save replaces the file.
    CacheSave? ReadFile()
    {
        byte[]? bytes;
        try
        {
            bytes = Worker.Read();
            return bytes is null ? null : Decode(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or DecoderFallbackException)
        {
            Log.Warning($"{CacheIoWorker.FileName} could not be read, so the configuration cache starts empty: {e.Message}");
            return null;
        }
    }
}
