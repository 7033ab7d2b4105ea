/*
 * Wraps the converter a subclass supplies so that an exception while reading yields ErrorValue;
 * writing passes straight through, and its exceptions reach the caller.
 */
using Newtonsoft.Json;

namespace Vorlyn.Utils;

/// <summary>Reads through another converter, and gives a fixed value where that read fails in any way.</summary>
public abstract class DefaultOnErrorConverter<T> : JsonConverter
{
    protected abstract T ErrorValue { get; }

    protected abstract JsonConverter DefaultConverter { get; }

    /// <summary>
    /// Exact match only: for a struct T, Nullable&lt;T&gt; is not claimed.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        try
        {
            // A null result is no failure and is returned as it is.
            return DefaultConverter.ReadJson(reader, objectType, existingValue, serializer);
        }
        catch (Exception)
        {
            return ErrorValue;
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        DefaultConverter.WriteJson(writer, value, serializer);
}
