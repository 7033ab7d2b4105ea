/*
 * Checks that trouble with the analytics file stays away from the game: events are lost, one
 * warning is logged, and no call throws. Each test starts capturing the log before it makes the
 * journal, writes several events, disposes the journal and only then counts the warnings.
 */
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;
using Merrowin.Testing;

namespace Merrowin.Platform.Tests.Services;

public sealed class AnalyticsJournalTests
{
    static readonly KeyValuePair<string, object?>[] Level = [new("level", 3L)];

    /// <summary>The disk fills while the game runs: play goes on, the journal warns once, and closing it never throws.</summary>
    [SmallDiskFact]
    public void A_full_disk_is_warned_of_once_and_neither_writing_nor_closing_throws()
    {
        using var disk = new SmallDisk();
        using var log = new LogCapture();
        var journal = new AnalyticsJournal(disk.File(AnalyticsJournal.FileName));
        // Written while there is still room, so the last assertion can show that an event from
        // before the disk filled is still in the file.
        journal.Write("social", "activate_app", []);
        disk.Fill();
        // Past the rest of the page that the file already holds.
        for (var i = 0; i < 200; i++)
            journal.Write("analytics", "level_started", Level);
        // Closed ahead of the assertions, so a second warning raised by closing would break the
        // count of one.
        journal.Dispose();

        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.StartsWith("analytics.jsonl could not be written, analytics events are dropped: No space left on device", warning);
        Assert.StartsWith("{\"service\":\"social\",\"event\":\"activate_app\"", File.ReadAllText(disk.File(AnalyticsJournal.FileName)));
    }

    public static TheoryData<string> NotRegular => FilesInPlace.NotRegular;

    [Theory]
    [MemberData(nameof(NotRegular))]
    public async Task What_is_not_a_regular_file_is_warned_of_once_and_never_written(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File(AnalyticsJournal.FileName);
        FilesInPlace.Put(kind, path);
        using var log = new LogCapture();
        var journal = new AnalyticsJournal(path);
        await FilesInPlace.Bounded(() =>
        {
            journal.Write("social", "activate_app", []);
            // A second event after the refused one shows that the warning is not repeated for each
            // event.
            journal.Write("analytics", "level_started", Level);
            journal.Dispose();
            return true;
        });
        Assert.EndsWith(", not a regular file", Assert.Single(log.At(LogLevel.Warning)));
    }
}
