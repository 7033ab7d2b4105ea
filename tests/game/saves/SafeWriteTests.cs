/*
 * Writes saves into a temporary folder through LocalSaveWorker and reads them back, to check that
 * progress survives a write cut short, a damaged save and missing copies. The worker keeps
 * save.dat, the previous save as save.dat.bak, and save.dat.tmp, which is gone after a finished
 * write. FaultyDisk supplies the failures, and the helpers at the end build workers, encode levels
 * and read them back.
 */
using Merrowin.Platform.Logging;
using Merrowin.Saves;

namespace Vorlyn.Tavrin.Tests.Saves;

public class SafeWriteTests
{
    readonly SaveKit kit = new();

    public static TheoryData<int, bool> Histories => new() { { 0, true }, { 1, true }, { 2, true }, { 0, false }, { 1, false }, { 2, false } };

    /// <summary>
    /// Writes level 6 over a history of earlier saves and stops it at each file operation in turn, by a crash or
    /// by a failed operation; the next start must always find level 5 or level 6, and after a mere failure the
    /// earlier level 5 where there was one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Histories))]
    public void A_write_stopped_at_any_file_operation_leaves_the_old_or_the_new_progress(int earlierSaves, bool dies)
    {
        var outcomes = new List<int?>();
        // The number of operations need not be known: failAt rises until a write finishes before
        // reaching it, and that undisturbed write ends the loop.
        for (var failAt = 0; ; failAt++)
        {
            using var folder = new TempFolder();
            // Two earlier saves write levels 4 and 5, one writes only 5, none skips the loop; the
            // latest old level is thus 5 whenever there is one.
            for (var level = 6 - earlierSaves; level < 6; level++)
                Assert.True(Write(Worker(folder), level));
            // Only the write under test uses this disk, so the earlier saves do not count towards
            // failAt.
            var disk = new FaultyDisk(failAt, dies);
            using var log = new LogCapture();

            var written = Write(Worker(folder, disk), 6);

            // Read by a new worker on the real disk, as at the next start.
            var loaded = LevelIn(folder);
            outcomes.Add(loaded);
            if (!disk.Failed)
            {
                Assert.True(written);
                Assert.Equal(6, loaded);
                break;
            }
            if (written)
            {
                // A backup that could not be made is done without: the new progress is in place all the same.
                Assert.False(dies);
                Assert.Equal(6, loaded);
                continue;
            }
            Assert.Contains(log.At(LogLevel.Error), line => line.Contains("No space left on device"));
            int? old = earlierSaves > 0 ? 5 : null;
            // A crash may fall before or after the new save is in place, so both levels pass; a
            // mere failure must leave 5. With no earlier save, nothing or 6 will do.
            int?[] allowed = dies || old is null ? [old, 6] : [old];
            Assert.Contains(loaded, allowed);
        }
        // The last outcome is the undisturbed write, so 5 means at least four stopped operations;
        // without this check a disk that was never used would pass.
        Assert.True(outcomes.Count >= (earlierSaves > 0 ? 5 : 4), $"only {outcomes.Count} operations were tried");
    }

    [Fact]
    public void After_two_writes_the_save_holds_the_second_and_the_backup_the_first()
    {
        using var folder = new TempFolder();

        Write(Worker(folder), 1);
        Write(Worker(folder), 2);

        Assert.Equal(2, LevelOf(File.ReadAllBytes(folder.File("save.dat"))));
        Assert.Equal(1, LevelOf(File.ReadAllBytes(folder.File("save.dat.bak"))));
        Assert.False(File.Exists(folder.File("save.dat.tmp")));
    }

    [Fact]
    public void A_damaged_save_gives_way_to_its_backup_with_a_warning()
    {
        using var folder = new TempFolder();
        Write(Worker(folder), 3);
        Write(Worker(folder), 4);
        var damaged = File.ReadAllBytes(folder.File("save.dat"));
        // Flips a single bit, so the file keeps its length and only its content is wrong.
        damaged[40] ^= 0x10;
        File.WriteAllBytes(folder.File("save.dat"), damaged);
        using var log = new LogCapture();

        Assert.Equal(3, LevelIn(folder));
        Assert.Contains("The save could not be used; progress was taken from save.dat.bak", log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_deleted_save_with_no_temporary_file_beside_it_starts_a_fresh_game()
    {
        using var folder = new TempFolder();
        Write(Worker(folder), 3);
        Write(Worker(folder), 4);
        File.Delete(folder.File("save.dat"));

        // The backup still holds level 3 but must not be taken: a missing save alone counts as a
        // new game, not as an error.
        var result = kit.Read(Worker(folder));

        Assert.Equal((true, false), (result.IsEmpty, result.HasErrors));
    }

    [Fact]
    public void With_no_readable_copy_the_damaged_save_counts_as_corrupted()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("save.dat"), [1, 2, 3]);
        File.WriteAllBytes(folder.File("save.dat.tmp"), [4, 5]);
        File.WriteAllBytes(folder.File("save.dat.bak"), []);

        // Files do exist here, so the result must be an error and not the empty one of a fresh
        // game.
        Assert.True(kit.Read(Worker(folder)).HasErrors);
    }

    [Theory]
    [InlineData("", "save.dat", "sourceFileName is null")]
    [InlineData("save.dat.tmp", "", "destinationFileName is null")]
    public void Committing_without_a_name_fails(string source, string destination, string message)
    {
        var failure = Assert.Throws<ArgumentException>(() => SafeFile.Commit(source, destination, null));
        // Only the start is compared, because ArgumentException can add the parameter's name to
        // its message.
        Assert.StartsWith(message, failure.Message);
    }

    /// <summary>
    /// Blocks until the write is over, so the files can be examined on the next line.
    /// </summary>
    bool Write(LocalSaveWorker worker, int level) => worker.Write(Save(level), null).GetAwaiter().GetResult();

    /// <summary>
    /// Tests ask for a new worker per call, so nothing remembered in memory can stand in for what
    /// is on disk.
    /// </summary>
    static LocalSaveWorker Worker(TempFolder folder, FileOperations? disk = null) => new(folder.Path, disk ?? FileOperations.Disk);

    byte[] Save(int level) => kit.Encode(SaveKit.Model(new ProgressSave { Level = level, Items = [] }));

    /// <summary>
    /// Goes through the worker and so may answer from a backup; null means that no save model was
    /// found.
    /// </summary>
    int? LevelIn(TempFolder folder) => kit.Read(Worker(folder)).SaveModel?.Components.OfType<ProgressSave>().Single().Level;

    /// <summary>
    /// Decodes the given bytes alone, with no fallback to another copy, so it tells what one
    /// particular file holds.
    /// </summary>
    int LevelOf(byte[] file) => kit.Read(file).SaveModel!.Components.OfType<ProgressSave>().Single().Level;
}
