namespace Merrowin.Saves.Data;

/// <summary>A fresh game: every saveable starts from its initial record.</summary>
public sealed class InitialSaveData : SaveData
{
    public InitialSaveData()
        : base(SaveParsingResult.Empty)
    {
    }

    public override bool IsInitial => true;
}
