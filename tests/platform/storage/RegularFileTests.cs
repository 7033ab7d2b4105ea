/*
 * Checks the guarded way of opening files: what is not a regular file is refused, a read stops at
 * a byte limit, either way of writing creates a missing file, and a symbolic link stands for its
 * target. Tests work in a temporary folder that Dispose removes. xUnit makes a new instance for
 * each case, so no case finds another's files.
 */
using Merrowin.Platform.Storage;
using Merrowin.Testing;

namespace Merrowin.Platform.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    readonly TempFolder folder = new();

    string FilePath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> NotRegular => FilesInPlace.NotRegular;

    /// <summary>Every way in refuses at once, naming the file and what stands there, and leaves it as it was.</summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public async Task What_is_not_a_regular_file_is_refused_at_once_by_every_way_in(string kind)
    {
        FilesInPlace.Put(kind, FilePath);
        // The name goes into the failure message, since one loop tries them all; the two that open
        // a stream dispose it, so an open that wrongly succeeds leaves no handle behind.
        var ways = new (string Name, Action Open)[]
        {
            ("read", () => RegularFile.ReadAllBytes(FilePath, 1 << 20)),
            ("text", () => RegularFile.ReadAllText(FilePath, 1 << 20)),
            ("append", () => RegularFile.OpenAppend(FilePath).Dispose()),
            ("create", () => RegularFile.Create(FilePath).Dispose()),
        };
        foreach (var (name, open) in ways)
        {
            var refusal = await FilesInPlace.Bounded(() => Record.Exception(open));
            // With an exact match a subclass such as FileNotFoundException does not pass for a
            // refusal, and neither does the null recorded when nothing was thrown.
            var error = Assert.IsType<IOException>(refusal, exactMatch: true);
            Assert.True(error.Message.StartsWith("prefs.json is a ", StringComparison.Ordinal) && error.Message.EndsWith(", not a regular file", StringComparison.Ordinal), $"{name}: {error.Message}");
        }
        // File.Exists is false for a directory, so both questions are needed to see that something
        // still stands at the path.
        Assert.True(File.Exists(FilePath) || Directory.Exists(FilePath));
    }

    [Fact]
    public void A_missing_file_reads_as_missing_and_is_made_by_either_way_of_writing()
    {
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(FilePath, 10));
        using (var created = RegularFile.Create(FilePath))
            created.Write("{\"a\": 1}"u8);
        using (var appended = RegularFile.OpenAppend(FilePath))
            appended.Write("\n"u8);
        Assert.Equal("{\"a\": 1}\n", RegularFile.ReadAllText(FilePath, 100));
        // Create empties what is there: the file held nine bytes, and without truncation seven of
        // them would trail the new two.
        using (var again = RegularFile.Create(FilePath))
            again.Write("{}"u8);
        Assert.Equal("{}", File.ReadAllText(FilePath));
        var other = folder.File("cache.dat");
        using (var appended = RegularFile.OpenAppend(other))
            appended.Write("x"u8);
        Assert.Equal("x", File.ReadAllText(other));
    }

    /// <summary>
    /// The limit is inclusive: 10 bytes pass a limit of 10 and 11 do not, and an empty file passes
    /// even a limit of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(5000, 4999, false)]
    public void Reading_takes_no_more_than_its_limit(int size, int limit, bool read)
    {
        File.WriteAllBytes(FilePath, new byte[size]);
        if (read)
        {
            Assert.Equal(size, RegularFile.ReadAllBytes(FilePath, limit).Length);
            return;
        }
        var error = Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(FilePath, limit));
        Assert.StartsWith($"prefs.json holds {size} bytes or more, past the {limit} it may hold", error.Message);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_that_file_and_a_byte_order_mark_is_no_text()
    {
        var target = folder.File("target.json");
        // The first three bytes are the UTF-8 byte order mark, which the text must leave out.
        File.WriteAllBytes(target, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        File.CreateSymbolicLink(FilePath, target);
        Assert.Equal("{}", RegularFile.ReadAllText(FilePath, 10));
        using (var appended = RegularFile.OpenAppend(FilePath))
            appended.Write("\n"u8);
        // Three bytes of mark, two braces and the appended newline make 6, so the append went
        // through the link and left the mark in place.
        Assert.Equal(6, new FileInfo(target).Length);
    }
}
