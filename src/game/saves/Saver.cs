using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Data;

namespace Merrowin.Saves;

/// <summary>
/// Applies a loaded save to the saveables in registry order and builds saves from them. A saveable whose record
/// fails to apply starts from its initial record while the others still load, and its stored record is written
/// back unchanged for the rest of the run, so the failure costs no progress that was on the disk.
/// </summary>
public sealed class Saver : ISaver
{
    readonly Dictionary<ISaveable, ISaveComponent> keptRecords = new(ReferenceEqualityComparer.Instance);

    [Inject]
    public ISaveablesRegistry SaveablesRegistry { get; set; } = null!;

    [Inject]
    public ISaveInjector SaveInjector { get; set; } = null!;

    public void LoadFromSave(SaveData saveData)
    {
        if (saveData.IsInitial || saveData.Result is null)
        {
            foreach (var saveable in SaveablesRegistry.Saveables)
                saveable.PrepareInitial();
            return;
        }
        var model = saveData.Result;
        var lastSaveTime = model.TimeStamp;
        var failed = new List<string>();
        foreach (var saveable in SaveablesRegistry.Saveables)
        {
            if (Inject(model, saveable, lastSaveTime))
                continue;
            var name = saveable.GetType().FullName;
            Log.Error(string.Format("Could not insert into {0}", name));
            failed.Add(string.Format("Could not insert into {0}", name));
            Keep(model, saveable);
            StartFresh(saveable);
        }
        var utcNow = DateTime.UtcNow;
        foreach (var saveable in SaveablesRegistry.Saveables)
            saveable.OnPostLoad(utcNow - lastSaveTime, utcNow);
        if (failed.Count > 0)
            throw new InvalidOperationException(string.Join("\n", failed));
    }

    public SaveData CreateSave()
    {
        var header = new SerializationHeader(DateTime.UtcNow);
        var records = SaveablesRegistry.Saveables
            .Select(saveable => keptRecords.TryGetValue(saveable, out var kept) ? kept : SaveInjector.GetSave(saveable))
            .ToList();
        return new LocalSaveData(new SaveModel(header, records));
    }

    bool Inject(SaveModel model, ISaveable saveable, DateTime lastSaveTime)
    {
        try
        {
            return SaveInjector.TryInjectSaves(model.Components, saveable, lastSaveTime);
        }
        catch (Exception e)
        {
            Log.Error("Error during deserializing: " + e);
            return false;
        }
    }

    void Keep(SaveModel model, ISaveable saveable)
    {
        try
        {
            var record = SaveInjector.FindRecord(model.Components, saveable);
            if (record is not null)
                keptRecords[saveable] = model.StoredFormOf(record) ?? record;
        }
        catch (InvalidOperationException)
        {
            // Without an injector the saveable has no record to keep, and building a save fails for it anyway.
        }
    }

    static void StartFresh(ISaveable saveable)
    {
        try
        {
            saveable.PrepareInitial();
        }
        catch (Exception e)
        {
            Log.Error(string.Format("{0} could not start from its initial record: {1}", saveable.GetType().FullName, e));
        }
    }
}
