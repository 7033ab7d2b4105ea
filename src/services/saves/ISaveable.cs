namespace Merrowin.Saves;

/// <summary>A service whose state goes into the save.</summary>
public interface ISaveable
{
    /// <summary>Takes the state of a fresh game.</summary>
    void PrepareInitial();

    void OnPostLoad(TimeSpan timeSinceSave, DateTime utcNow);
}
