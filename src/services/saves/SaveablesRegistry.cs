/*
 * Lists saveables in registration order, duplicates included; Saveables is a live view of that
 * list.
 */
namespace Merrowin.Saves;

public sealed class SaveablesRegistry : ISaveablesRegistry
{
    readonly List<ISaveable> saveables = [];

    public IReadOnlyList<ISaveable> Saveables => saveables;

    public void Register(ISaveable saveable) => saveables.Add(saveable);
}
