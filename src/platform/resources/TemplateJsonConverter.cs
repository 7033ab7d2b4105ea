/*
 * Resolves template references in JSON: a string is looked up in the resource index, and a
 * template is written back as its Name alone.
 */
using Merrowin.Platform.Scenes;
using Newtonsoft.Json;

namespace Merrowin.Platform.Resources;

/// <summary>Lets a data asset name a template registered in code, by its resource name.</summary>
internal sealed class TemplateJsonConverter(ResourceIndex index) : JsonConverter
{
    /// <summary>
    /// Subclasses count too; ReadJson passes the field's own type on to the index.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(Template).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"Path '{reader.Path}': a template is named by a string");
        var name = (string)reader.Value!;
        // Load gives null for an unknown name and for a registered object that is not of
        // objectType, so both end in this error.
        return index.Load(name, objectType) ?? throw new JsonSerializationException($"Path '{reader.Path}': no template is called '{name}'");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue((value as Template)?.Name);
}
