/*
 * Turns a resource name in JSON into the template or sound that the index holds, and writes such
 * an object back as its name.
 */
using Merrowin.Platform.Audio;
using Merrowin.Platform.Scenes;
using Newtonsoft.Json;

namespace Merrowin.Platform.Resources;

/// <summary>Lets a data asset name a template or a sound registered in code, by its resource name.</summary>
sealed class NamedResourceConverter(ResourceIndex index) : JsonConverter
{
    /// <summary>
    /// Subclasses of Template count, but AudioClip must match exactly.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(Template).IsAssignableFrom(objectType) || objectType == typeof(AudioClip);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Null is a valid empty reference, unlike an unknown name.
        if (reader.TokenType == JsonToken.Null)
            return null;
        var kind = objectType == typeof(AudioClip) ? "sound" : "template";
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"Path '{reader.Path}': a {kind} is named by a string");
        var name = (string)reader.Value!;
        // A failed lookup throws with the JSON path, so a misspelt name does not load as null.
        return index.Load(name, objectType) ?? throw new JsonSerializationException($"Path '{reader.Path}': no {kind} is called '{name}'");
    }

    /// <summary>
    /// Any other value, null included, is written as null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value switch
        {
            Template template => template.Name,
            AudioClip clip => clip.Name,
            _ => null,
        });
}
