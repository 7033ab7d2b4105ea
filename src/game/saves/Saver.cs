using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Data;
using Newtonsoft.Json;

namespace Merrowin.Saves;

/// <summary>
/// Applies a loaded save to the saveables in registry order and builds saves from them. A record that could not be
/// read or reports itself unusable counts as absent, and one that fails to apply is dropped: either way its saveable starts from
/// its initial record while the others still load, a warning names the record and shows what was dropped, and
/// every later save writes the saveable's own state, so that no damaged record can stop progress being kept.
/// </summary>
public sealed class Saver : ISaver
{
    const int MaxShown = 400;
    const string StartsFresh = "Its owner starts from its initial record, and the next save writes what it holds then";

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
        foreach (var unreadable in model.Unreadable)
            Log.Warning(string.Format("Dropped the save record \"{0}\", which cannot be read ({1}): {2}. {3}", unreadable.Name, unreadable.Reason, Shown(unreadable.Value.ToString(Formatting.None)), unreadable.Name.Contains('/') ? "The save counts as made at an unknown time" : StartsFresh));
        foreach (var record in model.Components)
        {
            if (record is ICheckedSaveComponent { IsUsable: false })
                WarnDropped(model, record, "is unusable");
        }
        var failed = new List<string>();
        foreach (var saveable in SaveablesRegistry.Saveables)
        {
            if (Inject(model, saveable, lastSaveTime))
                continue;
            var name = saveable.GetType().FullName;
            Log.Error(string.Format("Could not insert into {0}", name));
            failed.Add(string.Format("Could not insert into {0}", name));
            WarnDropped(model, saveable);
            StartFresh(saveable);
        }
        var utcNow = SaveClock.UtcNow;
        foreach (var saveable in SaveablesRegistry.Saveables)
            saveable.OnPostLoad(utcNow - lastSaveTime, utcNow);
        if (failed.Count > 0)
            throw new InvalidOperationException(string.Join("\n", failed));
    }

    public SaveData CreateSave()
    {
        var header = new SerializationHeader(SaveClock.UtcNow);
        var records = SaveablesRegistry.Saveables.Select(SaveInjector.GetSave).ToList();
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

    void WarnDropped(SaveModel model, ISaveable saveable)
    {
        ISaveComponent? record;
        try
        {
            record = SaveInjector.FindRecord(model.Components, saveable);
        }
        catch (InvalidOperationException)
        {
            // Without an injector the saveable has no record, and building a save fails for it anyway.
            return;
        }
        if (record is not null)
            WarnDropped(model, record, "could not be applied");
    }

    static void WarnDropped(SaveModel model, ISaveComponent record, string why)
    {
        var name = SaveRecordNames.ByType.TryGetValue(record.GetType(), out var known) ? known : record.GetType().FullName;
        var text = model.StoredFormOf(record)?.Json.ToString(Formatting.None) ?? JsonConvert.SerializeObject(record);
        Log.Warning(string.Format("Dropped the save record \"{0}\", which {1}: {2}. {3}", name, why, Shown(text), StartsFresh));
    }

    /// <summary>A dropped record as the warning shows it: whole when short, its start otherwise.</summary>
    static string Shown(string text) => text.Length <= MaxShown ? text : text[..MaxShown] + $"... ({text.Length} characters)";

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
