namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>A test that needs a disk of its own to fill; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason)
            Skip = $"No small disk can be mounted here: {reason}";
    }
}

/// <summary>A tmpfs of a few pages mounted on a fresh folder, that a test can fill to the last byte and empty again.</summary>
sealed class SmallDisk : IDisposable
{
    static readonly Lazy<string?> Probe = new(() =>
    {
        try
        {
            using var disk = new SmallDisk();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    });

    readonly TempFolder folder = new();

    public SmallDisk()
    {
        try
        {
            ImmutableFiles.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.Path);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    public static string? Unavailable => Probe.Value;

    public string Path => folder.Path;

    string Filler => folder.File("filler");

    /// <summary>Writes a file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 0);
        var page = new byte[4096];
        try
        {
            while (true)
                filler.Write(page);
        }
        catch (IOException)
        {
        }
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        ImmutableFiles.Run("umount", folder.Path);
        folder.Dispose();
    }
}
