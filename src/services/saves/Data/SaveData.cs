namespace Merrowin.Saves.Data;

/// <summary>One copy of the save, read from a file or made anew, with where it came from.</summary>
public abstract class SaveData
{
    protected SaveData(SaveParsingResult parsed)
    {
        Result = parsed.SaveModel;
        HasErrors = parsed.HasErrors;
    }

    protected SaveData(SaveModel? model) => Result = model;

    public virtual bool IsLocalSave => false;

    public virtual bool IsInitial => false;

    public SaveModel? Result { get; }

    public bool HasErrors { get; }

    public bool IsEmpty => Result is null || Result.Components.Count == 0;

    public bool SaveCameFromNewerBuild => Result is not null && Result.Header.Version > Serialization.CurrentVersion;
}
