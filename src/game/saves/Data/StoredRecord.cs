using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Data;

/// <summary>A record kept exactly as it was read, to be written back under its name without passing through its class.</summary>
public sealed class StoredRecord(string name, JObject json) : ISaveComponent
{
    public string Name { get; } = name;

    public JObject Json { get; } = json;
}
