namespace Merrowin.Saves;

/// <summary>What stands under a file name.</summary>
public enum FileEntryKind
{
    None,
    File,
    Folder,
    NamedPipe,
    Device,
    Socket,
}
