using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Data;

/// <summary>A member of a save document that could not be read: its name, what stood there, and why.</summary>
public sealed record UnreadableRecord(string Name, JToken Value, string Reason);
