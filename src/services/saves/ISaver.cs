using Merrowin.Saves.Data;

namespace Merrowin.Saves;

/// <summary>Applies a save to every saveable, and builds a save from them.</summary>
public interface ISaver
{
    void LoadFromSave(SaveData saveData);

    SaveData CreateSave();
}
