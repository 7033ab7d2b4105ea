/*
 * Converts between the save model and a JSON object with a header and named records, using one
 * table from type to name for writing and another from name to type for reading. Reading loads the
 * whole document first, so the header may stand anywhere in it. A bad record costs only itself,
 * whereas a header that is not an object, or a version that is not a number, fails the whole read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Data;

/// <summary>
/// Lays a <see cref="SaveModel"/> out as the save document: "header" first, then each record under its name.
/// Records are found by name alone; type information in a file is never honoured. A record that cannot be read
/// (a member of the wrong kind, a number out of range, null in its place) is left out of the model and noted in
/// it, so that its saveable starts fresh while every other record applies.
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
            // The lookup goes by the record's runtime type; a record whose type has no name is
            // left out of the document without an error.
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
        // Keyed by type, so the model gets at most one record of each; if two names lead to the
        // same type, the later member replaces the earlier. A member whose name is unknown is
        // skipped and not noted as unreadable.
        var records = new Dictionary<Type, ISaveComponent>();
        var stored = new List<(ISaveComponent, StoredRecord)>();
        var unreadable = new List<UnreadableRecord>();
        SerializationHeader? header = null;
        foreach (var member in root.Properties())
        {
            if (member.Name == HeaderName)
            {
                if (header is not null)
                    throw new JsonSerializationException("Duplicate header in save file");
                header = ReadHeader(member.Value, unreadable);
            }
            else if (SaveRecordNames.ByName.TryGetValue(member.Name, out var type))
            {
                if (ReadRecord(member, type, serializer, unreadable) is not { } record)
                    continue;
                records[type] = record;
                // The deep copy gives the stored form a tree of its own, apart from the loaded
                // document.
                if (member.Value is JObject json)
                    stored.Add((record, new StoredRecord(member.Name, (JObject)json.DeepClone())));
            }
        }
        // Without a header the save counts as made now, unlike a header that merely lacks its
        // date, which gets the earliest date possible.
        var model = new SaveModel(header ?? new SerializationHeader(SaveClock.UtcNow), [.. records.Values]);
        foreach (var (record, form) in stored)
            model.KeepStoredForm(record, form);
        model.Unreadable.AddRange(unreadable);
        return model;
    }

    static ISaveComponent? ReadRecord(JProperty member, Type type, JsonSerializer serializer, List<UnreadableRecord> unreadable)
    {
        try
        {
            // A JSON null converts to null, fails this test and is noted below as unreadable,
            // without any exception.
            if (member.Value.ToObject(type, serializer) is ISaveComponent record)
                return record;
            unreadable.Add(new UnreadableRecord(member.Name, member.Value, string.Format("Type {0} is not {1}!", type.Name, nameof(ISaveComponent))));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            unreadable.Add(new UnreadableRecord(member.Name, member.Value, e.Message));
        }
        return null;
    }

    static SerializationHeader ReadHeader(JToken token, List<UnreadableRecord> unreadable)
    {
        if (token is not JObject header)
            throw new JsonSerializationException("The save header is not an object");
        var saveDate = DateTime.MinValue;
        if (header[SaveDateName] is { Type: not JTokenType.Null } date)
        {
            try
            {
                saveDate = date.ToObject<DateTime>();
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                // Noted as "header/saveDate", so a bad date is reported while the header and its
                // version are still used.
                unreadable.Add(new UnreadableRecord(HeaderName + "/" + SaveDateName, date, e.Message));
            }
        }
        // With the version missing or null, the header keeps the version it is constructed with.
        if (header[VersionName] is not { Type: not JTokenType.Null } version)
            return new SerializationHeader(saveDate);
        return new SerializationHeader(saveDate) { Version = version.ToObject<int>() };
    }
}
