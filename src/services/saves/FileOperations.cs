namespace Merrowin.Saves;

/// <summary>
/// The file operations that the save files need. Every write goes through here, so a test can stand in for the
/// disk and fail or stop at any operation.
/// </summary>
public class FileOperations
{
    public static readonly FileOperations Disk = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Writes the whole file and returns only once its bytes are on the disk, not just in a cache.</summary>
    public virtual void WriteAllBytesDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void Move(string source, string destination) => File.Move(source, destination);
}
