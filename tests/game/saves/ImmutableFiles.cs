using System.Diagnostics;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>A test that needs a file the system will not let anyone change; skipped, with the reason, where none can be made.</summary>
public sealed class ImmutableFilesTheoryAttribute : TheoryAttribute
{
    public ImmutableFilesTheoryAttribute()
    {
        if (ImmutableFiles.Unavailable is { } reason)
            Skip = $"No immutable files here: {reason}";
    }
}

static class ImmutableFiles
{
    static readonly Lazy<string?> Probe = new(() =>
    {
        using var folder = new TempFolder();
        var path = folder.File("probe");
        File.WriteAllText(path, "probe");
        try
        {
            using (Make(path))
            {
                try
                {
                    File.WriteAllText(path, "changed");
                    return "chattr +i left the file writable";
                }
                catch (UnauthorizedAccessException)
                {
                    return null;
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return e.Message;
        }
    });

    public static string? Unavailable => Probe.Value;

    /// <summary>Makes <paramref name="path"/> immutable until disposed.</summary>
    public static IDisposable Make(string path)
    {
        Chattr("+i", path);
        return new Undo(path);
    }

    /// <summary>Runs a system tool; fails with what it said when it fails.</summary>
    public static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error.Trim()}");
    }

    static void Chattr(string flag, string path) => Run("chattr", flag, path);

    sealed class Undo(string path) : IDisposable
    {
        public void Dispose() => Chattr("-i", path);
    }
}
