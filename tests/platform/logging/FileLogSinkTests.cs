using Merrowin.Platform.Logging;
using Merrowin.Testing;

namespace Merrowin.Platform.Tests.Logging;

public sealed class FileLogSinkTests
{
    /// <summary>The disk fills while the game runs, and every later write fails, the last ones at quit included.</summary>
    [SmallDiskFact]
    public void A_full_disk_is_told_once_and_neither_writing_nor_closing_throws()
    {
        using var disk = new SmallDisk();
        var told = new List<string>();
        var sink = new FileLogSink(disk.File("game.log"), () => DateTimeOffset.UnixEpoch, told.Add);
        sink.Write(LogLevel.Info, "Loading");
        disk.Fill();
        // Past the rest of the page that the file already holds.
        for (var i = 0; i < 200; i++)
            sink.Write(LogLevel.Info, "Loading level");
        sink.Write(LogLevel.Warning, "Quitting");
        sink.Dispose();
        Assert.StartsWith("the log game.log cannot be written (No space left on device", Assert.Single(told));
        Assert.StartsWith("1970-01-01 00:00:00.000 [info] Loading\n", File.ReadAllText(disk.File("game.log")));
    }

    public static TheoryData<string> NotRegular => FilesInPlace.NotRegular;

    /// <summary>A device such as /dev/full would take every line and keep none; a pipe would hold the game up.</summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public async Task What_is_not_a_regular_file_is_never_opened(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        FilesInPlace.Put(kind, path);
        var refusal = await FilesInPlace.Bounded(() => Record.Exception(() => new FileLogSink(path, () => DateTimeOffset.UnixEpoch).Dispose()));
        Assert.EndsWith(", not a regular file", Assert.IsType<IOException>(refusal).Message);
    }
}
