namespace Merrowin.Saves;

/// <summary>
/// Replaces a file so that a failure or a crash at any point leaves either the old content or the new one:
/// the new bytes go to F.tmp (on the disk before anything else moves), the old F becomes F.bak, F.tmp becomes F.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; fails with the first failed operation.</summary>
    public static void Write(string path, byte[] bytes, FileOperations? files = null)
    {
        files ??= FileOperations.Disk;
        var temporary = path + TemporarySuffix;
        files.WriteAllBytesDurably(temporary, bytes);
        Commit(temporary, path, path + BackupSuffix, files);
    }

    /// <summary>Moves <paramref name="source"/> over <paramref name="destination"/>, keeping the old one as the backup.</summary>
    public static void Commit(string source, string destination, string? backup = null, FileOperations? files = null)
    {
        if (string.IsNullOrEmpty(source))
            throw new ArgumentException("sourceFileName is null", nameof(source));
        if (string.IsNullOrEmpty(destination))
            throw new ArgumentException("destinationFileName is null", nameof(destination));
        files ??= FileOperations.Disk;
        backup ??= destination + BackupSuffix;
        files.Delete(backup);
        if (files.Exists(destination))
            files.Move(destination, backup);
        try
        {
            files.Move(source, destination);
        }
        catch
        {
            if (files.Exists(backup))
                files.Move(backup, destination);
            throw;
        }
    }

    /// <summary>
    /// The files to fall back on when <paramref name="path"/> cannot be used, most recent first: the temporary
    /// file (complete whenever the destination is missing, since it reached the disk before the moves) and the backup.
    /// </summary>
    public static IEnumerable<string> Fallbacks(string path, FileOperations? files = null)
    {
        files ??= FileOperations.Disk;
        foreach (var candidate in new[] { path + TemporarySuffix, path + BackupSuffix })
        {
            if (files.Exists(candidate))
                yield return candidate;
        }
    }
}
