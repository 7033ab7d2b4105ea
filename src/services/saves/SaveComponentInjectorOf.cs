/*
 * Bridges untyped saveables and records to the typed ISaveable<T> calls by testing both against T,
 * so code holding only the base class can move state either way.
 */
using Merrowin.Platform.Logging;

namespace Merrowin.Saves;

public sealed class SaveComponentInjector<T> : SaveComponentInjector where T : ISaveComponent
{
    public override bool CanWorkWith(ISaveable persistent) => persistent is ISaveable<T>;

    /// <summary>The first usable record of class <typeparamref name="T"/>; one that reports itself unusable counts as absent.</summary>
    public override ISaveComponent? GetSaveToInject(List<ISaveComponent> saves) =>
        saves.OfType<T>().FirstOrDefault(save => save is not ICheckedSaveComponent { IsUsable: false });

    public override bool TryInject(ISaveComponent save, ISaveable persistent, DateTime lastSaveTime)
    {
        if (save is not T record || persistent is not ISaveable<T> saveable)
            return false;
        // A failing Deserialize gives the same false as a type mismatch, but is logged; the
        // saveable may already have taken part of the record.
        try
        {
            saveable.Deserialize(record, lastSaveTime);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error during deserializing: " + e);
            return false;
        }
    }

    /// <summary>
    /// Nothing is caught here, unlike in TryInject: a mismatched saveable or a failing Serialize
    /// throws to the caller.
    /// </summary>
    public override ISaveComponent ExtractSave(ISaveable persistent) =>
        persistent is ISaveable<T> saveable
            ? saveable.Serialize()
            : throw new InvalidOperationException(string.Format("{0} is not IPersistent<{1}>", persistent, typeof(T)));
}
