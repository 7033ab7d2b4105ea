using Merrowin.Saves.Data;

namespace Merrowin.Saves.Worker;

/// <summary>Writes saves in the order they are handed over; the caller does not wait.</summary>
public interface ISaveWorker
{
    void Write(SaveData saveData);

    /// <summary>Waits for every save handed over and writes it; for quitting.</summary>
    void Flush();

    /// <summary>The last save handed over could not be encoded or written: the file holds older progress.</summary>
    bool IsBehind { get; }
}
