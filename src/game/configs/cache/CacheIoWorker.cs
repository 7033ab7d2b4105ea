using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;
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

    /// <summary>The most the file may hold: some thousands of configuration values, far above what the game stores.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>
    /// All bytes of the file, or none when there is no file; anything but a regular file in its place, or a file
    /// past <see cref="MaxFileBytes"/>, fails with an <see cref="IOException"/>.
    /// </summary>
    public byte[]? Read()
    {
        if (filename is null)
            return null;
        try
        {
            return RegularFile.ReadAllBytes(filename, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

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
            // A full disk or a file in the way is told in its own words; anything else with where it came from.
            Log.Error($"Failed to write {FileName}: {(e is IOException or UnauthorizedAccessException ? e.Message : e)}");
            return false;
        }
    }
}
