using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Data;

/// <summary>A record exactly as it stood in the file, under its name: what is shown when the record is dropped.</summary>
public sealed class StoredRecord(string name, JObject json)
{
    public string Name { get; } = name;

    public JObject Json { get; } = json;
}
