using Merrowin.Platform.Logging;

namespace Merrowin.Saves;

/// <summary>
/// The save file in the player's data folder, written with the safe write. Completes at once; used on the main
/// thread only. A copy that the game's progress was taken from is moved into the save's place first, and while it
/// cannot be, no write touches any file. A failure is logged once for as long as it lasts, and the next write tries
/// again.
/// </summary>
public sealed class LocalSaveWorker : ISaveIoWorker, IRecoverableSaveReader
{
    public const string FileName = "save.dat";

    readonly string filename;
    readonly FileOperations files;
    readonly HashSet<string> reported = [];
    string? copyNotInPlace;
    string? failure;

    public LocalSaveWorker(string dataPath)
        : this(dataPath, FileOperations.Disk)
    {
    }

    internal LocalSaveWorker(string dataPath, FileOperations files)
    {
        filename = Path.Combine(dataPath, FileName);
        this.files = files;
    }

    public bool WasCutShort => !files.IsTaken(filename) && files.Exists(filename + SafeFile.TemporarySuffix);

    public Task<byte[]?> Read(string? key) => Task.FromResult(ReadFile(filename));

    public Task<bool> Write(byte[] data, string? key)
    {
        try
        {
            if (copyNotInPlace is { } copy)
            {
                files.Replace(copy, filename);
                copyNotInPlace = null;
            }
            if (SafeFile.Write(data, filename, files) is { } backupRefused)
                ReportOnce($"{FileName}{SafeFile.BackupSuffix} cannot take the previous save ({backupRefused.Message}): saves are written without a backup", LogLevel.Warning);
            if (failure is not null)
                Log.Info($"The save was written to {FileName} again");
            failure = null;
            return Task.FromResult(true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The same failure again, at the next request or at quit, is not logged again.
            if (e.Message != failure)
                Log.Error($"The save could not be written to {FileName}: {e}");
            failure = e.Message;
            return Task.FromResult(false);
        }
    }

    public IEnumerable<(string Name, ISaveIoReader Reader)> Fallbacks() =>
        SafeFile.Fallbacks(filename, files).Select(path => (Path.GetFileName(path), (ISaveIoReader)new FileReader(this, path)));

    public void TakeCopy(string name)
    {
        var copy = Path.Combine(Path.GetDirectoryName(filename)!, name);
        try
        {
            files.Replace(copy, filename);
            copyNotInPlace = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copyNotInPlace = copy;
            ReportOnce($"{name} cannot take the place of {FileName} ({e.Message}): no save is written until it can", LogLevel.Error);
        }
    }

    byte[]? ReadFile(string path) => !files.IsTaken(path) ? null : files.ReadAllBytes(path);

    /// <summary>Names a problem in the log the first time it is met; the same problem again says nothing more.</summary>
    void ReportOnce(string problem, LogLevel level)
    {
        if (reported.Add(problem))
            Log.Write(level, problem);
    }

    sealed class FileReader(LocalSaveWorker worker, string path) : ISaveIoReader
    {
        public Task<byte[]?> Read(string? key) => Task.FromResult(worker.ReadFile(path));
    }
}
