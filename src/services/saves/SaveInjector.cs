/*
 * Pairs each saveable object with the injector for its record class and moves state between the
 * two through that injector. Injectors must be added first, by RegisterSave or AutoRegisterSaves,
 * because every later lookup takes the first one whose CanWorkWith accepts the object and throws
 * InvalidOperationException when none does. TryInjectSaves then loads a record into an object,
 * GetSave extracts one from it, and FindRecord only looks the record up.
 */
using System.Text;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Data;

namespace Merrowin.Saves;

public sealed class SaveInjector : ISaveInjector
{
    readonly List<SaveComponentInjector> injectors = [];

    /// <summary>Kept for callers of the older manual registration; records are found by <see cref="AutoRegisterSaves"/>.</summary>
    public static void Register<T>()
    {
    }

    public void RegisterSave<T>() where T : ISaveComponent
    {
        if (injectors.Any(i => i.GetType() == typeof(SaveComponentInjector<T>)))
        {
            Log.Error(string.Format("trying to add duplicate injector: {0}, ignoring", typeof(T).Name));
            return;
        }
        injectors.Add(new SaveComponentInjector<T>());
    }

    /// <summary>Makes one injector for every record class of the application's code.</summary>
    public void AutoRegisterSaves()
    {
        var report = new StringBuilder("Register saves:\n");
        foreach (var (type, _) in SaveRecordNames.Discover())
        {
            // Only a concrete, closed class that implements ISaveComponent gets an injector; other
            // discovered types are skipped without a log line.
            if (!typeof(ISaveComponent).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            var injectorType = typeof(SaveComponentInjector<>).MakeGenericType(type);
            // Closed generic types are compared, so a record already added through RegisterSave,
            // or by an earlier run, logs an error and keeps its first injector.
            if (injectors.Any(i => i.GetType() == injectorType))
            {
                Log.Error(string.Format("trying to add duplicate injector: {0}, ignoring", type.FullName));
                continue;
            }
            injectors.Add((SaveComponentInjector)Activator.CreateInstance(injectorType)!);
            report.AppendFormat("{0} save are successfully registed\n", type.FullName);
        }
        Log.Info(report.ToString());
    }

    /// <summary>
    /// An object without a matching record is set up by PrepareInitial and counts as success, so
    /// false can come only from the injector's TryInject.
    /// </summary>
    public bool TryInjectSaves(List<ISaveComponent> saves, ISaveable persistent, DateTime lastSaveTime)
    {
        var injector = Find(persistent);
        var record = injector.GetSaveToInject(saves);
        if (record is not null)
            return injector.TryInject(record, persistent, lastSaveTime);
        persistent.PrepareInitial();
        return true;
    }

    /// <summary>
    /// A null extraction throws here, so callers need no null check.
    /// </summary>
    public ISaveComponent GetSave(ISaveable persistent) =>
        Find(persistent).ExtractSave(persistent)
        ?? throw new InvalidOperationException(string.Format("Null came from {0}", persistent.GetType().FullName));

    public ISaveComponent? FindRecord(List<ISaveComponent> saves, ISaveable persistent) => Find(persistent).GetSaveToInject(saves);

    /// <summary>The record class that <paramref name="persistent"/> loads from and saves to.</summary>
    SaveComponentInjector Find(ISaveable persistent) =>
        injectors.FirstOrDefault(i => i.CanWorkWith(persistent))
        ?? throw new InvalidOperationException(string.Format("No save injector found for type {0} - probably, you forget to register type", persistent.GetType().FullName));
}
