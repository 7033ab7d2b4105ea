using Merrowin.Saves.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Parsers;

/// <summary>
/// Reads and writes save documents with a serializer of its own for each call, so that it is safe on any thread.
/// A record read holds exactly the lists and objects of the file: those its constructor fills are replaced, never
/// added to.
/// </summary>
public sealed class SaveParser : ISaveParser
{
    public SaveModel? FromJson(JObject? document) => document?.ToObject<SaveModel>(CreateSerializer());

    public JObject ToJson(SaveModel model) => (JObject)JToken.FromObject(model, CreateSerializer());

    static JsonSerializer CreateSerializer() => JsonSerializer.Create(new JsonSerializerSettings
    {
        Converters = [new SaveModelConverter(), new StringEnumConverter()],
        NullValueHandling = NullValueHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        DateParseHandling = DateParseHandling.DateTime,
    });
}
