namespace Merrowin.Saves;

/// <summary>Hands each saveable the record of its class, and takes its record for a save.</summary>
public interface ISaveInjector
{
    void RegisterSave<T>() where T : ISaveComponent;

    void AutoRegisterSaves();

    bool TryInjectSaves(List<ISaveComponent> saves, ISaveable persistent, DateTime lastSaveTime);

    ISaveComponent GetSave(ISaveable persistent);

    /// <summary>The record that <see cref="TryInjectSaves"/> would hand <paramref name="persistent"/>, if any.</summary>
    ISaveComponent? FindRecord(List<ISaveComponent> saves, ISaveable persistent);
}
