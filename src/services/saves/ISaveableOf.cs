namespace Merrowin.Saves;

/// <summary>A saveable whose state is one record of class <typeparamref name="T"/>.</summary>
public interface ISaveable<T> : ISaveable where T : ISaveComponent
{
    /// <summary>A record of the current state that owns its data: nothing in it changes with the saveable.</summary>
    T Serialize();

    void Deserialize(T save, DateTime lastSaveTime);
}
