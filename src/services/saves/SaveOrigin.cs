namespace Merrowin.Saves;

/// <summary>The container ids of the two file workers; both work on the one save file.</summary>
public enum SaveOrigin
{
    Local = 0,
    Remote = 1,
}
