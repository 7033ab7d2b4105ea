namespace Merrowin.Saves;

/// <summary>Pairs saveables with the records of one record class.</summary>
public abstract class SaveComponentInjector
{
    public abstract bool CanWorkWith(ISaveable persistent);

    public abstract bool TryInject(ISaveComponent save, ISaveable persistent, DateTime lastSaveTime);

    public abstract ISaveComponent? GetSaveToInject(List<ISaveComponent> saves);

    public abstract ISaveComponent ExtractSave(ISaveable persistent);
}
