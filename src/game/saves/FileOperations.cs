using Merrowin.Platform.Storage;

namespace Merrowin.Saves;

/// <summary>
/// The file operations that the save files need. Every read and write goes through here, so a test can stand in
/// for the disk and fail or stop at any operation. Files are opened only when they are regular files
/// (<see cref="RegularFile"/>): a folder, a named pipe or a device under a save file's name is refused like any
/// unreadable file, and no read takes more than <see cref="MaxReadBytes"/>, whatever the entry claims to hold.
/// </summary>
public class FileOperations
{
    /// <summary>Far above any real save, so that nothing under a save's name can fill the memory.</summary>
    public const int MaxReadBytes = 64 << 20;

    public static readonly FileOperations Disk = new();

    /// <summary>A file is there: a regular one, or a pipe or device that reading refuses; not a folder.</summary>
    public virtual bool Exists(string path) => File.Exists(path);

    /// <summary>Anything at all stands under <paramref name="path"/>, a folder included.</summary>
    public virtual bool IsTaken(string path) => File.Exists(path) || Directory.Exists(path);

    public virtual byte[] ReadAllBytes(string path) => RegularFile.ReadAllBytes(path, MaxReadBytes);

    /// <summary>Writes the whole file and returns only once its bytes are on the disk, not just in a cache.</summary>
    public virtual void WriteAllBytesDurably(string path, byte[] bytes)
    {
        using var stream = RegularFile.Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Renames a file; fails when something is already there.</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination);

    /// <summary>Renames a file over whatever file stands at the destination, in one step: at no moment is neither there.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);
}
