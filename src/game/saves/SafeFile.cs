namespace Merrowin.Saves;

/// <summary>
/// Writes a whole file so that a failure never leaves it half written: the bytes go to a temporary file first,
/// the current file becomes the backup, and the temporary file takes its place; when that last move fails, the
/// backup is moved back. Used by the save file and the configuration cache.
/// </summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="fileName"/> + ".tmp", then commits it with the backup <paramref name="fileName"/> + ".bak".</summary>
    public static void Write(byte[] bytes, string fileName)
    {
        var temporary = fileName + TemporarySuffix;
        File.WriteAllBytes(temporary, bytes);
        Commit(temporary, fileName, fileName + BackupSuffix);
    }

    /// <summary>Moves the source into the destination's place, keeping the destination as the backup.</summary>
    public static void Commit(string? sourceFileName, string? destinationFileName, string? backupFileName)
    {
        if (string.IsNullOrEmpty(sourceFileName))
            throw new ArgumentException("sourceFileName is null", nameof(sourceFileName));
        if (string.IsNullOrEmpty(destinationFileName))
            throw new ArgumentException("destinationFileName is null", nameof(destinationFileName));
        var backup = backupFileName ?? destinationFileName + BackupSuffix;
        File.Delete(backup);
        if (File.Exists(destinationFileName))
            File.Move(destinationFileName, backup);
        try
        {
            File.Move(sourceFileName, destinationFileName);
        }
        catch
        {
            if (File.Exists(backup))
                File.Move(backup, destinationFileName);
            throw;
        }
    }
}
