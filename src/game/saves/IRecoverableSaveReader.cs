namespace Merrowin.Saves;

/// <summary>A reader whose save may have copies to fall back on when the save itself cannot be used.</summary>
public interface IRecoverableSaveReader
{
    /// <summary>The save is missing in a way that only a write cut short leaves behind.</summary>
    bool WasCutShort { get; }

    /// <summary>Readers of the copies, most recent first.</summary>
    IEnumerable<(string Name, ISaveIoReader Reader)> Fallbacks();

    /// <summary>
    /// The copy of that name is the progress now: it takes the save's place before anything is written, so that
    /// no later write can truncate or replace the one readable copy.
    /// </summary>
    void TakeCopy(string name);
}
