namespace Merrowin.Saves;

/// <summary>Something other than a regular file stands where a save file belongs; it is neither read nor written.</summary>
public sealed class NotAFileException(string path, FileEntryKind kind)
    : IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a file")
{
    public FileEntryKind Kind { get; } = kind;

    static string Describe(FileEntryKind kind) => kind switch
    {
        FileEntryKind.Folder => "a folder",
        FileEntryKind.NamedPipe => "a named pipe",
        FileEntryKind.Device => "a device",
        FileEntryKind.Socket => "a socket",
        _ => "not there",
    };
}
