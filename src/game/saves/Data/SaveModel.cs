using System.Runtime.CompilerServices;

namespace Merrowin.Saves.Data;

/// <summary>A save in memory: the header and one record per saveable, in registry order.</summary>
public sealed class SaveModel(SerializationHeader header, List<ISaveComponent> components)
{
    readonly ConditionalWeakTable<ISaveComponent, StoredRecord> storedForms = [];

    public SerializationHeader Header { get; } = header;

    public List<ISaveComponent> Components { get; } = components;

    public SaveMeta? Meta { get; set; }

    public DateTime TimeStamp => Header.SaveTimestamp;

    /// <summary>The members of the file that could not be read, and so are absent from <see cref="Components"/>.</summary>
    public List<UnreadableRecord> Unreadable { get; } = [];

    public T Get<T>() where T : ISaveComponent => Components.OfType<T>().First();

    /// <summary>The record as it stood in the file, when this save was read from one.</summary>
    public StoredRecord? StoredFormOf(ISaveComponent record) => storedForms.TryGetValue(record, out var stored) ? stored : null;

    internal void KeepStoredForm(ISaveComponent record, StoredRecord stored) => storedForms.AddOrUpdate(record, stored);
}
