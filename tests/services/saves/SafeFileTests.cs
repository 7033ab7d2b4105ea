/*
 * Runs SafeFile against real files in a temporary directory. xUnit builds the class anew for each
 * test and disposes it afterwards, so no test sees the files of another.
 */
using Merrowin.Saves;

namespace Vorlyn.Tavrin.Tests.Saves;

public sealed class SafeFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrin-safe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Inside this class the helper hides the type of the same name, so the tests write
    /// System.IO.File out in full.
    /// </summary>
    string File(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_write_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        SafeFile.Write([1], File("x.dat"));
        SafeFile.Write([2], File("x.dat"));

        Assert.Equal([2], System.IO.File.ReadAllBytes(File("x.dat")));
        Assert.Equal([1], System.IO.File.ReadAllBytes(File("x.dat.bak")));
        Assert.False(System.IO.File.Exists(File("x.dat.tmp")));
    }

    [Fact]
    public void A_failed_final_move_puts_the_previous_file_back()
    {
        SafeFile.Write([1], File("x.dat"));

        // The source was never created, so the move cannot succeed: x.dat has to hold its old byte
        // again, and its backup must not stay behind.
        Assert.Throws<FileNotFoundException>(() => SafeFile.Commit(File("missing.tmp"), File("x.dat"), null));

        Assert.Equal([1], System.IO.File.ReadAllBytes(File("x.dat")));
        Assert.False(System.IO.File.Exists(File("x.dat.bak")));
    }

    [Theory]
    [InlineData(null, "x", "sourceFileName is null")]
    [InlineData("x", "", "destinationFileName is null")]
    public void Missing_names_are_refused(string? source, string? destination, string message)
    {
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => SafeFile.Commit(source, destination, null)).Message);
    }
}
