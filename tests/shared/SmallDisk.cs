using System.Diagnostics;

namespace Merrowin.Testing;

/// <summary>
/// A real file system of a few kilobytes (a tmpfs), mounted for one test and let go afterwards: what a full disk does
/// to a write is seen at the write itself. Mounting needs the right to mount; <see cref="Unavailable"/> says why not.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk(int kilobytes = 64)
    {
        Path = Directory.CreateTempSubdirectory("tavrin-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path) is { } failure)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException($"no tmpfs could be mounted: {failure}");
        }
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every byte that is left, so the next write that needs room fails for want of it.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
        var rest = new byte[1];
        try
        {
            while (true)
                filler.Write(rest);
        }
        catch (IOException)
        {
            // Not one byte more.
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Empty() => System.IO.File.Delete(File("filler"));

    /// <summary>Why no small disk can be mounted here, or none when one can.</summary>
    public static string? Unavailable => Probe.Value;

    static readonly Lazy<string?> Probe = new(() =>
    {
        try
        {
            using var disk = new SmallDisk(16);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    });

    public void Dispose()
    {
        _ = Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    static string? Run(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{tool} failed: {error.Trim()}";
    }
}

/// <summary>A test on a <see cref="SmallDisk"/>; skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason)
            Skip = $"A full disk cannot be made here: {reason}";
    }
}
