using Merrowin.Saves.Data;

namespace Merrowin.Saves;

/// <summary>Hands the chosen save from the command that reads it to the one that applies it, once per setting.</summary>
public sealed class SaveHolder
{
    SaveData? snapshot;
    TaskCompletionSource<SaveData> tcs = new();

    public void SetSave(SaveData save) => tcs.SetResult(save);

    public async Task<SaveData> RetreiveAsync()
    {
        var save = await tcs.Task;
        tcs = new();
        return save;
    }

    public void MakeSnapshot(SaveData save) => snapshot = save;

    public void RestoreSnapshot()
    {
        var kept = snapshot ?? throw new InvalidOperationException("Trying to restore null snapshot!");
        snapshot = null;
        SetSave(kept);
    }
}
