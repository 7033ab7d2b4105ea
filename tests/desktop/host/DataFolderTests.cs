/*
 * Starts the real Tavrin executable offscreen on a prepared data folder and judges it from
 * outside, by its terminal output, its exit code and the files it leaves. The tests share one
 * path: put the folder in its state, start the game, poll with Eventually until a file or a text
 * shows how far the start-up has come, send signal 15, wait for the exit and then check. Output is
 * compared only after WaitForExit, which also waits a while for the last lines. The test framework
 * makes a new instance for each case, so no two cases share the temporary folder in data.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Merrowin.Testing;

namespace Tavrin.Tests.Host;

/// <summary>
/// The real executable on a data folder whose files are damaged or cannot be written: one plain line, and the game
/// goes on where it can and quits cleanly.
/// </summary>
public sealed partial class DataFolderTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("tavrin-data").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The null leaves DISPLAY out of the game's environment, so it cannot pick up the display of
    /// the desktop the tests run on.
    /// </summary>
    static readonly Dictionary<string, string?> Offscreen = new() { ["SDL_VIDEO_DRIVER"] = "offscreen", ["DISPLAY"] = null };

    /// <summary>
    /// A file damaged, or something else in its place: a folder, a pipe that nothing writes to or reads from (opened
    /// the usual way it waits for good), or a link to a device that never ends or keeps nothing.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "a gigabyte", "[warning] The preferences in prefs.json could not be read")]
    [InlineData("prefs.json", "pipe", "[warning] The preferences in prefs.json could not be read (prefs.json is a named pipe, not a regular file)")]
    [InlineData("prefs.json", "/dev/zero", "[warning] The preferences in prefs.json could not be read (prefs.json is a device, not a regular file)")]
    [InlineData("prefs.json", "/dev/urandom", "[warning] The preferences in prefs.json could not be read (prefs.json is a device, not a regular file)")]
    [InlineData("prefs.json.tmp", "pipe", "[warning] The preferences could not be written: prefs.json.tmp is a named pipe, not a regular file")]
    [InlineData("game.log", "folder", "Tavrin: the log cannot be written")]
    [InlineData("game.log", "/dev/full", "Tavrin: the log cannot be written (game.log is a device, not a regular file)")]
    [InlineData("game.log", "pipe", "Tavrin: the log cannot be written (game.log is a named pipe, not a regular file)")]
    [InlineData("cache.dat", "pipe", "[warning] cache.dat could not be read, so the configuration cache starts empty: cache.dat is a named pipe, not a regular file")]
    [InlineData("cache.dat", "/dev/zero", "[warning] cache.dat could not be read, so the configuration cache starts empty: cache.dat is a device, not a regular file")]
    [InlineData("analytics.jsonl", "pipe", "[warning] analytics.jsonl could not be written, analytics events are dropped: analytics.jsonl is a named pipe, not a regular file")]
    [InlineData("analytics.jsonl", "/dev/full", "[warning] analytics.jsonl could not be written, analytics events are dropped: analytics.jsonl is a device, not a regular file")]
    public void The_game_says_so_in_one_line_plays_on_and_quits_cleanly(string file, string damage, string said)
    {
        if (damage == "a gigabyte")
        {
            using var prefs = File.Create(Path.Combine(data, file));
            // Sets the length without writing any content: 1L << 30 is 1,073,741,824 bytes, which
            // read back as zeros. The stream is closed at the end of this block, before the game
            // starts.
            prefs.SetLength(1L << 30);
        }
        else
        {
            FilesInPlace.Put(damage, Path.Combine(data, file));
        }
        // The path goes unquoted into one argument string, so it must hold no spaces.
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", Offscreen);
        // The configuration cache is written once the start-up has applied the configuration, in the place of
        // whatever stood there.
        Assert.True(Eventually(() => new FileInfo(Path.Combine(data, "cache.dat")) is { Exists: true, LinkTarget: null, Length: > 0 } || game.HasExited), game.Output);
        // An exit also ends the wait, so a game that dies early fails here at once and not after
        // 30 seconds. The damage itself cannot end it: a pipe at cache.dat has length 0, and a
        // link to a device has a LinkTarget.
        Assert.False(game.HasExited, game.Output);

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.ExitCode);
        // GameProcess adds a blank line when each of the two streams ends, so empty entries are
        // dropped before the lines are counted.
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // Only the start is compared, as some cases give the message without the reason that may
        // follow it.
        Assert.StartsWith(said, line);
        Assert.False(File.Exists(Path.Combine(data, ".lock")), "the data folder is still locked");
    }

    /// <summary>
    /// Nothing can be written at all: the log, the journal, the preferences and the configuration cache each say so,
    /// and the game plays on and quits in order.
    /// </summary>
    [SmallDiskFact]
    public void A_full_disk_at_start_is_told_and_the_game_plays_on_and_quits_cleanly()
    {
        // Declared before the game, so it is disposed after it: the process is gone before its
        // disk is.
        using var disk = new SmallDisk();
        disk.Fill();
        var folder = disk.File("Tavrin");
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {folder}", Offscreen);
        // The configuration cache is written once the start-up has applied the configuration.
        Assert.True(Eventually(() => game.Output.Contains("Failed to write cache.dat", StringComparison.Ordinal) || game.HasExited), game.Output);
        // With no room for cache.dat, the wait goes by the message about the failed write and not
        // by the file.
        Assert.False(game.HasExited, game.Output);

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Tavrin: the log game.log cannot be written (No space left on device", game.Output);
        Assert.Contains("[warning] analytics.jsonl could not be written, analytics events are dropped: No space left on device", game.Output);
        Assert.DoesNotContain("[exception]", game.Output);
        Assert.DoesNotContain("Unhandled", game.Output);
        Assert.False(File.Exists(Path.Combine(folder, ".lock")), "the data folder is still locked");
    }

    [Fact]
    public void A_pipe_left_where_the_game_tries_its_folder_is_cleared_and_the_game_plays_on()
    {
        FilesInPlace.Put("pipe", Path.Combine(data, ".write-test"));
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", Offscreen);
        // Nothing was put at cache.dat here, so its mere existence shows that the start-up has
        // written it.
        Assert.True(Eventually(() => File.Exists(Path.Combine(data, "cache.dat")) || game.HasExited), game.Output);

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.ExitCode);
        // Trim takes away the blank lines from the ends of the two streams; what is left must be
        // empty, so even a warning about the pipe would fail the test.
        Assert.Equal("", game.Output.Trim());
        Assert.False(File.Exists(Path.Combine(data, ".write-test")));
    }

    [Fact]
    public void The_install_is_stamped_with_the_time_of_its_first_launch()
    {
        // The log gives whole seconds. A launch at 12:00:05.7 is stamped 12:00:05, which would lie
        // before the true start; with one second taken off, the lower bound is 12:00:04.7.
        var before = DateTime.UtcNow.AddSeconds(-1);
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", Offscreen);
        Match? stamp = null;
        // The lambda keeps its latest match in stamp, so the value outlives the wait. It may still
        // be a failed match if the game exited, which is why Success is checked again below.
        Assert.True(Eventually(() => (stamp = InstallTime().Match(ReadLog())).Success || game.HasExited), game.Output);
        var after = DateTime.UtcNow;
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);

        Assert.True(stamp!.Success, "no install time was logged:\n" + ReadLog());
        // The parsed time carries no time zone, and the comparison looks at the bare clock values,
        // so the range holds only if the game logs UTC.
        var installed = DateTime.ParseExact(stamp.Groups[1].Value, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange(installed, before, after);
    }

    [GeneratedRegex(@"InstallTime: (\d\d/\d\d/\d{4} \d\d:\d\d:\d\d)")]
    private static partial Regex InstallTime();

    /// <summary>
    /// Reads the log while the game may still have it open, hence the wide sharing flags. A log
    /// that does not exist yet reads as empty, so a poll simply finds no match and tries again.
    /// </summary>
    string ReadLog()
    {
        var path = Path.Combine(data, "game.log");
        if (!File.Exists(path))
            return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Tests the condition at least once, then about every 100 ms for 30 seconds. The deadline is
    /// looked at only between tests, so a slow condition can overrun it.
    /// </summary>
    static bool Eventually(Func<bool> condition)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
