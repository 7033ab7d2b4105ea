namespace Merrowin.Saves;

/// <summary>
/// Writes a whole file so that a failure or a crash at any point leaves the old content or the new one: the bytes
/// go to a temporary file and reach the disk before anything moves, the current file becomes the backup, and the
/// temporary file takes its place; when that last move fails, the backup is moved back. Used by the save file and
/// the configuration cache.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="fileName"/>; fails with the first failed operation.</summary>
    public static void Write(byte[] bytes, string fileName, FileOperations? files = null)
    {
        files ??= FileOperations.Disk;
        var temporary = fileName + TemporarySuffix;
        files.WriteAllBytesDurably(temporary, bytes);
        Commit(temporary, fileName, fileName + BackupSuffix, files);
    }

    /// <summary>Moves the source into the destination's place, keeping the destination as the backup.</summary>
    public static void Commit(string? sourceFileName, string? destinationFileName, string? backupFileName, FileOperations? files = null)
    {
        if (string.IsNullOrEmpty(sourceFileName))
            throw new ArgumentException("sourceFileName is null", nameof(sourceFileName));
        if (string.IsNullOrEmpty(destinationFileName))
            throw new ArgumentException("destinationFileName is null", nameof(destinationFileName));
        files ??= FileOperations.Disk;
        var backup = backupFileName ?? destinationFileName + BackupSuffix;
        files.Delete(backup);
        if (files.Exists(destinationFileName))
            files.Move(destinationFileName, backup);
        try
        {
            files.Move(sourceFileName, destinationFileName);
        }
        catch
        {
            if (files.Exists(backup))
                files.Move(backup, destinationFileName);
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
