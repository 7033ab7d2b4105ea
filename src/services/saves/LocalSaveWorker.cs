/*
 * Read and Write do their file work synchronously through FileOperations and wrap the outcome in a
 * finished task. Writing goes through SafeFile, whose temporary and backup files are what
 * WasCutShort and Fallbacks look for afterwards. The key argument is ignored, since the path is
 * fixed in the constructor.
 */
using Merrowin.Platform.Logging;

namespace Merrowin.Saves;

/// <summary>
/// The save file in the player's data folder, written with the safe write. Completes at once; used on the
/// main thread only.
/// </summary>
public sealed class LocalSaveWorker : ISaveIoWorker, IRecoverableSaveReader
{
    public const string FileName = "save.dat";

    readonly string filename;
    readonly FileOperations files;

    public LocalSaveWorker(string dataPath)
        : this(dataPath, FileOperations.Disk)
    {
    }

    internal LocalSaveWorker(string dataPath, FileOperations files)
    {
        filename = Path.Combine(dataPath, FileName);
        this.files = files;
    }

    /// <summary>
    /// True, for example, when a commit stopped after moving the save to the backup and before
    /// moving the temporary file in.
    /// </summary>
    public bool WasCutShort => !files.Exists(filename) && files.Exists(filename + SafeFile.TemporarySuffix);

    public Task<byte[]?> Read(string? key) => Task.FromResult(ReadFile(filename));

    public Task<bool> Write(byte[] data, string? key)
    {
        try
        {
            SafeFile.Write(data, filename, files);
            return Task.FromResult(true);
        }
        catch (Exception e)
        {
            Log.Error($"The save could not be written to {FileName}: {e}");
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// Evaluated lazily: existence is tested while enumerating and again in ReadFile, so a file
    /// gone in between reads as null.
    /// </summary>
    public IEnumerable<(string Name, ISaveIoReader Reader)> Fallbacks() =>
        SafeFile.Fallbacks(filename, files).Select(path => (Path.GetFileName(path), (ISaveIoReader)new FileReader(this, path)));

    byte[]? ReadFile(string path) => files.Exists(path) ? files.ReadAllBytes(path) : null;

    sealed class FileReader(LocalSaveWorker worker, string path) : ISaveIoReader
    {
        public Task<byte[]?> Read(string? key) => Task.FromResult(worker.ReadFile(path));
    }
}
