namespace Merrowin.Saves;

/// <summary>The saveables in registration order, which is the order of their records and of loading.</summary>
public interface ISaveablesRegistry
{
    IReadOnlyList<ISaveable> Saveables { get; }

    void Register(ISaveable saveable);
}
