namespace Merrowin.Saves.Data;

/// <summary>The header of a save: when it was made and by which version of the format.</summary>
public sealed class SerializationHeader
{
    public SerializationHeader(DateTime saveTimestamp)
    {
        SaveTimestamp = DateTime.SpecifyKind(saveTimestamp, DateTimeKind.Utc);
        Version = Serialization.CurrentVersion;
    }

    public DateTime SaveTimestamp { get; }

    public int Version { get; internal init; }
}
