/*
 * Checks that a preference store keeps its values across instances and that bad files or failed
 * writes end in one warning rather than an exception. A store reads its file when constructed and
 * changes it only on Save, so the tests reopen the path with a second store to see what is on
 * disk. Save goes through a neighbouring .tmp file, which is why blocking that name or filling the
 * disk must leave the earlier file readable.
 */
using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;
using Merrowin.Testing;

namespace Merrowin.Platform.Tests.Resources;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The folder belongs to one test: xUnit makes an instance per test and disposes it afterwards.
    /// </summary>
    readonly TempFolder folder = new();

    string FilePath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        var store = new PreferenceStore(FilePath);
        // Text that looks like a boolean, or like a date further down, must come back letter for
        // letter. A reader that guessed types from the content would change it.
        store.SetString("local:music", "False");
        store.SetInt("debug_level", 7);
        store.SetFloat("volume", 0.5f);
        store.SetString("installed", "2027-03-14T15:09:26.0000000+00:00");
        store.Save();

        var again = new PreferenceStore(FilePath);
        Assert.Equal("False", again.GetString("local:music"));
        Assert.Equal(7, again.GetInt("debug_level"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("2027-03-14T15:09:26.0000000+00:00", again.GetString("installed"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Broken syntax, valid JSON whose root is not an object, and an empty file must end the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_is_a_warning_and_an_empty_store(string text)
    {
        File.WriteAllText(FilePath, text);
        // Capturing starts before the constructor, since that is where the file is read and the
        // warning is given.
        using var log = new LogCapture();
        var store = new PreferenceStore(FilePath);
        Assert.False(store.HasKey("local:music"));
        Assert.Single(log.At(LogLevel.Warning));
    }

    public static TheoryData<string> NotRegular => FilesInPlace.NotRegular;

    /// <summary>/dev/zero and /dev/urandom never end; a pipe waits for a writer that never comes.</summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public async Task What_is_not_a_regular_file_is_a_warning_and_an_empty_store(string kind)
    {
        FilesInPlace.Put(kind, FilePath);
        using var log = new LogCapture();
        // The constructor is the call that could block forever on such a file, so it runs through
        // Bounded.
        var store = await FilesInPlace.Bounded(() => new PreferenceStore(FilePath));
        Assert.False(store.HasKey("local:music"));
        Assert.EndsWith(", not a regular file); starting with none", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public async Task A_pipe_in_the_temporary_files_place_fails_the_write_with_a_warning_and_the_stored_file_stays()
    {
        File.WriteAllText(FilePath, """{ "local:music": "True" }""");
        FilesInPlace.Put("pipe", FilePath + ".tmp");
        var store = new PreferenceStore(FilePath);
        store.SetString("local:music", "False");
        // Opened after the store has loaded, so the single warning can only come from Save.
        using var log = new LogCapture();
        await FilesInPlace.Bounded(() =>
        {
            store.Save();
            return true;
        });
        Assert.Equal("The preferences could not be written: prefs.json.tmp is a named pipe, not a regular file", Assert.Single(log.At(LogLevel.Warning)));
        // The failed Save changed only the store's memory. A fresh store still finds the "True" on
        // disk.
        Assert.Equal("True", new PreferenceStore(FilePath).GetString("local:music"));
    }

    [SmallDiskFact]
    public void A_full_disk_fails_the_write_with_a_warning_and_the_stored_file_stays()
    {
        using var disk = new SmallDisk();
        var path = disk.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetString("local:music", "True");
        // This save must succeed while there is room, because it leaves the stored value that the
        // failed one may not harm.
        store.Save();
        disk.Fill();
        store.SetString("local:music", "False");
        using var log = new LogCapture();
        store.Save();
        Assert.StartsWith("The preferences could not be written: No space left on device", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Equal("True", new PreferenceStore(path).GetString("local:music"));
    }
}
