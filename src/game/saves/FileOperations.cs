namespace Merrowin.Saves;

/// <summary>
/// The file operations that the save files need. Every read and write goes through here, so a test can stand in
/// for the disk and fail or stop at any operation. Only regular files are read or written: a folder, a named pipe
/// or a device under a save file's name is refused before it is opened (opening a pipe would wait for a writer, and
/// a device never ends), and no read takes more than <see cref="MaxReadBytes"/>, whatever size the entry reports.
/// </summary>
public class FileOperations
{
    /// <summary>Far above any real save, so that nothing under a save's name can fill the memory.</summary>
    public const int MaxReadBytes = 64 << 20;

    public static readonly FileOperations Disk = new();

    /// <summary>A regular file is there.</summary>
    public virtual bool Exists(string path) => KindOf(path) == FileEntryKind.File;

    /// <summary>What is there under <paramref name="path"/>, if anything.</summary>
    public virtual FileEntryKind KindOf(string path) => FileEntries.KindOf(path);

    public virtual byte[] ReadAllBytes(string path)
    {
        RefuseUnlessFile(path, allowAbsent: false);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bytes.Length + read > MaxReadBytes)
                throw new IOException($"{Path.GetFileName(path)} is larger than {MaxReadBytes} bytes, far more than a save holds");
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>Writes the whole file and returns only once its bytes are on the disk, not just in a cache.</summary>
    public virtual void WriteAllBytesDurably(string path, byte[] bytes)
    {
        RefuseUnlessFile(path, allowAbsent: true);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Renames a file; fails when something is already there.</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination);

    /// <summary>Renames a file over whatever file stands at the destination, in one step: at no moment is neither there.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    void RefuseUnlessFile(string path, bool allowAbsent)
    {
        var kind = KindOf(path);
        if (kind == FileEntryKind.File || allowAbsent && kind == FileEntryKind.None)
            return;
        if (kind == FileEntryKind.None)
            throw new FileNotFoundException($"{Path.GetFileName(path)} is not there", path);
        throw new NotAFileException(path, kind);
    }
}
