namespace Merrowin.Saves;

/// <summary>Why saving is blocked.</summary>
public enum SaveBlockingContext
{
    Initial = 0,
    Tutorial = 1,
    Reloading = 2,
    Debug = 3,
}
