namespace Merrowin.Saves.Data;

/// <summary>The copy of the remote file worker.</summary>
public sealed class RemoteSaveData : SaveData
{
    public RemoteSaveData(SaveParsingResult parsed)
        : base(parsed)
    {
    }

    public RemoteSaveData(SaveModel model)
        : base(model)
    {
    }
}
