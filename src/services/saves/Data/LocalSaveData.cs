namespace Merrowin.Saves.Data;

/// <summary>The copy of the local file worker, and every save built to be written.</summary>
public sealed class LocalSaveData : SaveData
{
    public LocalSaveData(SaveParsingResult parsed)
        : base(parsed)
    {
    }

    public LocalSaveData(SaveModel model)
        : base(model)
    {
    }

    public override bool IsLocalSave => true;
}
