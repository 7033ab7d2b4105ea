namespace Merrowin.Saves.Data;

/// <summary>What decides between two copies of a save that both hold records; never written to the file.</summary>
public abstract class SaveMeta
{
    public abstract bool IsEqualTo(SaveMeta other);

    public abstract CompareResult? CompareTo(SaveMeta other);
}
