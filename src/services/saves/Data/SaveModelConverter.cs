/*
 * Translates between a save model and its JSON document, using SaveRecordNames to match record
 * classes with property names in both directions. Writing puts out the header and then the records
 * in the model's order. Reading loads the whole document first, so the header may stand anywhere
 * in it, then builds the model and hands it the JSON each record came from. Properties with
 * unknown names are skipped.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Data;

/// <summary>
/// Lays a <see cref="SaveModel"/> out as the save document: "header" first, then each record under its name.
/// Records are found by name alone; type information in a file is never honoured.
/// </summary>
public sealed class SaveModelConverter : JsonConverter
{
    const string HeaderName = "header";
    const string SaveDateName = "saveDate";
    const string VersionName = "serializationVersion";

    public override bool CanConvert(Type objectType) => objectType == typeof(SaveModel);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var model = (SaveModel)value!;
        writer.WriteStartObject();
        writer.WritePropertyName(HeaderName);
        writer.WriteStartObject();
        writer.WritePropertyName(SaveDateName);
        writer.WriteValue(model.Header.SaveTimestamp);
        writer.WritePropertyName(VersionName);
        writer.WriteValue(model.Header.Version);
        writer.WriteEndObject();
        foreach (var record in model.Components)
        {
            // A record whose class has no registered name is left out of the document without an
            // error.
            if (SaveRecordNames.ByType.TryGetValue(record.GetType(), out var name))
            {
                writer.WritePropertyName(name);
                serializer.Serialize(writer, record);
            }
        }
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var root = JObject.Load(reader);
        var records = new Dictionary<Type, ISaveComponent>();
        var stored = new List<(ISaveComponent, StoredRecord)>();
        SerializationHeader? header = null;
        foreach (var member in root.Properties())
        {
            if (member.Name == HeaderName)
            {
                if (header is not null)
                    throw new JsonSerializationException("Duplicate header in save file");
                header = ReadHeader(member.Value);
            }
            else if (SaveRecordNames.ByName.TryGetValue(member.Name, out var type))
            {
                // A record stored as JSON null yields no object, so it fails here instead of being
                // skipped.
                if (member.Value.ToObject(type, serializer) is not ISaveComponent record)
                    throw new JsonSerializationException(string.Format("Type {0} is not {1}!", type.Name, nameof(ISaveComponent)));
                records[type] = record;
                // The clone keeps the record's JSON as it was read, apart from later changes to
                // the loaded tree; a record that is not a JSON object gets no stored form.
                if (member.Value is JObject json)
                    stored.Add((record, new StoredRecord(member.Name, (JObject)json.DeepClone())));
            }
        }
        // A document without a header is dated now, whereas a header without a date gets the
        // earliest possible one.
        var model = new SaveModel(header ?? new SerializationHeader(SaveClock.UtcNow), [.. records.Values]);
        foreach (var (record, form) in stored)
            model.KeepStoredForm(record, form);
        return model;
    }

    static SerializationHeader ReadHeader(JToken token)
    {
        if (token is not JObject header)
            throw new JsonSerializationException("The save header is not an object");
        var saveDate = header[SaveDateName] is { Type: not JTokenType.Null } date ? date.ToObject<DateTime>() : DateTime.MinValue;
        // Without a version the header keeps the one its constructor gives it.
        if (header[VersionName] is not { Type: not JTokenType.Null } version)
            return new SerializationHeader(saveDate);
        // The version may be a number, as WriteJson puts it, or text, as IncrementalSaveConverter
        // leaves it; 5 and "5" both read as 5.
        return new SerializationHeader(saveDate) { Version = version.ToObject<int>() };
    }
}
