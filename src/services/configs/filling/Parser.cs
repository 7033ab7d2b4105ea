using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Merrowin.Configs;

/// <summary>
/// Reads a JSON value text into a new object of the asked type: members by name ignoring letter case, unknown
/// members ignored, nulls skipped, enumerations by name or number. Type names in the text are never honoured.
/// </summary>
public sealed class Parser : IConfigParser
{
    static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        Converters = [new StringEnumConverter()],
    };

    public T ParseJson<T>(string text)
    {
        // An empty text or a bare null would leave the property null instead of giving way to the local default.
        if (string.IsNullOrWhiteSpace(text))
            throw new JsonReaderException("The config value is empty");
        var value = JsonConvert.DeserializeObject<T>(text, Settings);
        return value is null ? throw new JsonReaderException("The config value is null") : value;
    }
}
