using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Tests.Logging;

public sealed class FileLogSinkTests
{
    /// <summary>/dev/full takes the file open and refuses every write as a full disk does.</summary>
    [Fact]
    public void A_full_disk_is_told_once_and_neither_writing_nor_closing_throws()
    {
        var told = new List<string>();
        var sink = new FileLogSink("/dev/full", () => DateTimeOffset.UnixEpoch, told.Add);
        sink.Write(LogLevel.Info, "Loading");
        sink.Write(LogLevel.Warning, "Quitting");
        sink.Dispose();
        Assert.StartsWith("the log full cannot be written", Assert.Single(told));
    }
}
