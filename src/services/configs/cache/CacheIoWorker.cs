using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Saves;

namespace Merrowin.Configs;

/// <summary>Reads and safely writes "cache.dat" in the player's data folder; without a data folder nothing is kept.</summary>
public sealed class CacheIoWorker
{
    public const string FileName = "cache.dat";

    readonly string? filename;

    public CacheIoWorker(AppState app)
    {
        var folder = app.DataPath;
        filename = string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, FileName);
    }

    /// <summary>The file's path, or none when the engine keeps no files.</summary>
    public string? Filename => filename;

    /// <summary>All bytes of the file, or none when there is no file.</summary>
    public byte[]? Read() => filename is not null && File.Exists(filename) ? File.ReadAllBytes(filename) : null;

    public bool Write(byte[] bytes)
    {
        if (filename is null)
            return true;
        try
        {
            SafeFile.Write(bytes, filename);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Failed to write {FileName}: {e}");
            return false;
        }
    }
}
