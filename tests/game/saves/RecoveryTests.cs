using Merrowin.Platform.Logging;
using Merrowin.Saves;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>
/// The save's copies on a real disk: a copy the progress was taken from is never the next write's victim, a save
/// that gives no progress gives way to one that does, and what is not a file under a save's name is refused.
/// </summary>
public class RecoveryTests
{
    static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    public static TheoryData<bool> Deaths => new() { true, false };

    /// <summary>
    /// The game died between its moves: no save, the temporary file holds level 5 and the backup level 4. The start
    /// takes level 5; the next save, stopped at each of its operations by a crash or a failure, must never bring
    /// back level 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_copy_taken_at_start_survives_the_next_save_stopped_at_any_operation(bool dies)
    {
        for (var failAt = 0; ; failAt++)
        {
            using var folder = new SaveFolder();
            folder.Put("save.dat.tmp", 5);
            folder.Put("save.dat.bak", 4);
            var worker = folder.Worker();
            Assert.Equal(5, folder.Load(worker));
            Assert.Equal(5, folder.LevelIn("save.dat"));

            var disk = new FaultyDisk(failAt, dies);
            folder.Write(folder.Worker(disk), 6);

            Assert.Contains(folder.Load(), new int?[] { 5, 6 });
            if (!disk.Failed)
                break;
        }
    }

    /// <summary>An empty save, one of a header alone, or something that is not a file: the backup's progress is taken.</summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("header")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public async Task A_save_that_gives_no_progress_gives_way_to_the_backup(string damage)
    {
        using var folder = new SaveFolder();
        folder.Put("save.dat.bak", 4);
        if (damage == "empty")
            File.WriteAllBytes(folder.File("save.dat"), []);
        else if (damage == "header")
            File.WriteAllBytes(folder.File("save.dat"), new SaveKit().Encode(SaveKit.Model()));
        else
            folder.PutNotAFile("save.dat", damage);
        using var log = new LogCapture();
        var worker = folder.Worker();

        var loaded = await Task.Run(() => folder.Load(worker)).WaitAsync(Hang);

        Assert.Equal(4, loaded);
        Assert.Contains("The save could not be used; progress was taken from save.dat.bak", log.At(LogLevel.Warning));
        var written = folder.Write(worker, 5);
        if (damage == "folder")
        {
            // The backup could not take the folder's place; it stays, and no save is written over it.
            Assert.False(written);
            Assert.Equal(4, folder.LevelIn("save.dat.bak"));
            Assert.True(File.Exists(Path.Combine(folder.File("save.dat"), "inside")));
        }
        else
        {
            Assert.True(written);
            Assert.Equal(5, folder.Load());
            Assert.Equal(4, folder.LevelIn("save.dat.bak"));
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public async Task What_is_not_a_file_in_the_temporary_files_place_fails_the_save_at_once_and_is_named_once(string kind)
    {
        using var folder = new SaveFolder();
        var worker = folder.Worker();
        Assert.True(folder.Write(worker, 3));
        folder.PutNotAFile("save.dat.tmp", kind);
        using var log = new LogCapture();

        var written = await Task.Run(() => (folder.Write(worker, 4), folder.Write(worker, 5))).WaitAsync(Hang);

        Assert.Equal((false, false), written);
        Assert.Equal(3, folder.Load());
        Assert.Single(log.At(LogLevel.Error), line => line.Contains("save.dat.tmp is a ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_backup_place_that_cannot_take_the_save_is_done_without_and_named_once(string kind)
    {
        using var folder = new SaveFolder();
        var worker = folder.Worker();
        Assert.True(folder.Write(worker, 3));
        folder.PutNotAFile("save.dat.bak", kind);
        using var log = new LogCapture();

        Assert.True(folder.Write(worker, 4));
        Assert.True(folder.Write(worker, 5));

        Assert.Equal(5, folder.Load());
        Assert.Empty(log.At(LogLevel.Error));
        if (kind == "folder")
            Assert.Single(log.At(LogLevel.Warning), line => line.StartsWith("save.dat.bak cannot take the previous save", StringComparison.Ordinal));
        else
            Assert.Equal(4, folder.LevelIn("save.dat.bak"));
    }

    /// <summary>A file that may not be changed (chattr +i) as the backup or the temporary file.</summary>
    [ImmutableFilesTheory]
    [InlineData("save.dat.bak", true)]
    [InlineData("save.dat.tmp", false)]
    public void An_immutable_copy_is_worked_around_or_named_once(string name, bool worksAround)
    {
        using var folder = new SaveFolder();
        var worker = folder.Worker();
        Assert.True(folder.Write(worker, 3));
        folder.Put(name, 1);
        using var immutable = ImmutableFiles.Make(folder.File(name));
        using var log = new LogCapture();

        Assert.Equal(worksAround, folder.Write(worker, 4));
        Assert.Equal(worksAround, folder.Write(worker, 5));

        Assert.Equal(worksAround ? 5 : 3, folder.Load());
        Assert.Single(log.Problems);
    }
}
