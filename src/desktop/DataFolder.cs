using Merrowin.Platform.Storage;

namespace Tavrin;

/// <summary>
/// The player's data folder, held for this run: a second copy of the game on the same folder is refused, so two
/// runs never write one save.
/// </summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = System.IO.Path.Combine(path, ".write-test");
            // Whatever a run before left there goes first: a named pipe in its place would hold the start for good.
            File.Delete(probe);
            RegularFile.Create(probe).Dispose();
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"the data folder {path} cannot be written: {e.Message}", 3);
        }
        var lockPath = System.IO.Path.Combine(path, ".lock");
        try
        {
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolder(path, lockFile);
        }
        catch (UnauthorizedAccessException e)
        {
            var reason = Directory.Exists(lockPath) ? $"{lockPath} is a folder, where the game keeps its lock file" : e.Message;
            throw new HostException($"the data folder {path} cannot be locked: {reason}", 3);
        }
        catch (IOException)
        {
            throw new HostException($"another copy of Tavrin is running on {path}", 4);
        }
    }

    public void Dispose() => lockFile.Dispose();
}
