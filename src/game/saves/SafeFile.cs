namespace Merrowin.Saves;

/// <summary>
/// Writes a whole file so that a failure or a crash at any point leaves the old content or the new one: the bytes
/// go to a temporary file and reach the disk before anything moves, the current file becomes the backup, and the
/// temporary file takes its place; when that last move fails, the backup is moved back. Each move is one rename
/// that replaces what stood at its destination, so the backup is never deleted before the current file takes its
/// place. Used by the save file and the configuration cache.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="fileName"/>; fails with the first failed operation.</summary>
    /// <returns>Why the previous file could not be kept as the backup, or null when it was (or there was none).</returns>
    public static Exception? Write(byte[] bytes, string fileName, FileOperations? files = null)
    {
        files ??= FileOperations.Disk;
        var temporary = fileName + TemporarySuffix;
        files.WriteAllBytesDurably(temporary, bytes);
        return Commit(temporary, fileName, fileName + BackupSuffix, files);
    }

    /// <summary>
    /// Moves the source into the destination's place, keeping the destination as the backup. When the backup's
    /// place cannot take it (a folder, a file that may not be replaced), the source replaces the destination in one
    /// step and no backup is kept.
    /// </summary>
    /// <returns>Why the destination could not be kept as the backup, or null when it was (or there was none).</returns>
    public static Exception? Commit(string? sourceFileName, string? destinationFileName, string? backupFileName, FileOperations? files = null)
    {
        if (string.IsNullOrEmpty(sourceFileName))
            throw new ArgumentException("sourceFileName is null", nameof(sourceFileName));
        if (string.IsNullOrEmpty(destinationFileName))
            throw new ArgumentException("destinationFileName is null", nameof(destinationFileName));
        files ??= FileOperations.Disk;
        var backup = backupFileName ?? destinationFileName + BackupSuffix;
        Exception? backupRefused = null;
        var backedUp = false;
        if (files.Exists(destinationFileName))
        {
            try
            {
                files.Replace(destinationFileName, backup);
                backedUp = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                backupRefused = e;
            }
        }
        try
        {
            files.Replace(sourceFileName, destinationFileName);
        }
        catch
        {
            if (backedUp)
                PutBack(backup, destinationFileName, files);
            throw;
        }
        return backupRefused;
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

    /// <summary>
    /// Moves the backup back after a failed commit. When even that fails, the backup and the complete temporary file
    /// stay, and the next start takes the newest of them.
    /// </summary>
    static void PutBack(string backup, string destination, FileOperations files)
    {
        try
        {
            files.Move(backup, destination);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
