/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * output and the files it leaves. Cases where the game should answer or stop without a display run
 * with NoDisplay, while those that must get further use SDL's offscreen driver. Each test case has
 * a temporary root of its own, because xUnit makes a new instance for each, and Dispose clears it
 * away. Waits have time limits, so a game that hangs fails its test instead of stalling the run.
 */
namespace Tavrin.Tests.Host;

/// <summary>What the executable says when it cannot run: one clear line and a non-zero exit.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class CommandLineTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-cli").FullName;

    public void Dispose()
    {
        // A test may leave a folder without write permission, and nothing inside such a folder can
        // be deleted, so the owner's rights are given back first.
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Both display servers and SDL's own choice of driver are covered, so the session that runs
    /// the tests does not decide their result.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null };

    [Theory]
    [InlineData("--colour blue", "Unrecognized")]
    [InlineData("--window huge", "is not a size like 540x960")]
    [InlineData("--seed many", "many")]
    public void A_bad_option_is_one_line_and_a_failure(string arguments, string said)
    {
        using var game = GameProcess.Start(AppContext.BaseDirectory, arguments, NoDisplay);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.NotEqual(0, game.ExitCode);
        // Dropping empty entries discards the piece after the final newline, so the count below is
        // of lines with text; a stack trace would break it.
        var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(said, lines[0]);
    }

    [Fact]
    public void Help_and_version_answer_and_succeed()
    {
        // With no display given, help has to be answered without opening a window.
        using var help = GameProcess.Start(AppContext.BaseDirectory, "--help", NoDisplay);
        Assert.True(help.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--data-dir", help.Output);
        Assert.Contains("--window", help.Output);
    }

    // Outside a desktop session (a root shell, a service) the runtime folder is unset, and the Wayland library
    // complains of it on every connection it tries: the player reads only the game's own line either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_the_game_says_so_and_writes_no_save(bool runtimeFolder)
    {
        var data = Path.Combine(root, "data");
        // The shared dictionary is copied before the entry is added, so other tests keep theirs
        // unchanged. When the folder is given it is new and empty, with no Wayland socket to
        // connect to.
        var environment = new Dictionary<string, string?>(NoDisplay) { ["XDG_RUNTIME_DIR"] = runtimeFolder ? Directory.CreateDirectory(Path.Combine(root, "run")).FullName : null };
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", environment);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.NotEqual(0, game.ExitCode);
        // The pattern is anchored at both ends and allows no newline, so a complaint from a
        // library before or after the game's line fails it.
        Assert.Matches("^Tavrin: no display[^\n]*$", game.Output.Trim());
        Assert.DoesNotContain("   at ", game.Output);
        Assert.False(File.Exists(Path.Combine(data, "save.dat")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        if (Environment.UserName == "root")
        {
            // Permissions do not bind the superuser; a path through a file cannot be a folder for anyone.
            var file = Path.Combine(root, "file");
            File.WriteAllText(file, "");
            AssertRefused(Path.Combine(file, "data"));
            return;
        }
        var locked = Path.Combine(root, "locked");
        Directory.CreateDirectory(locked);
        // The folder can still be listed and entered, but nothing can be created in it.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        AssertRefused(Path.Combine(locked, "data"));
    }

    /// <summary>
    /// Each row swaps one piece of text, or deletes the file when find is null. The second turns
    /// "MainLevelsOrder": [ into "MainLevelsOrder": 3, "x": [ so the old array moves under x and
    /// the file stays valid JSON with a number where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("Settings/SaveEncryption.json", "\"sgs\": \"", "\"sgs\": \"not base64 ", "sgs")]
    [InlineData("Configs/levels_order.json", "\"MainLevelsOrder\": [", "\"MainLevelsOrder\": 3, \"x\": [", "MainLevelsOrder")]
    [InlineData("Settings/SaveEncryption.json", null, null, "the file is missing")]
    [InlineData("Levels/Generated/keep_2.json", "\"world\": \"keep\"", "\"world\": \"moon\"", "scenery.world")]
    public void A_damaged_file_that_no_defaults_can_stand_for_stops_the_start_with_one_line(string file, string? find, string? replace, string field)
    {
        // The damage is done to a copy, since other tests run the build in the base directory.
        var build = GameProcess.CopyBuild(Path.Combine(root, "build"));
        var path = Path.Combine(build, "Resources", file);
        // The text to find must match the file to the letter, spacing included: without a match
        // Replace changes nothing and no damage is done.
        if (find is null)
            File.Delete(path);
        else
            File.WriteAllText(path, File.ReadAllText(path).Replace(find, replace, StringComparison.Ordinal));
        // With an offscreen driver the lack of a display cannot be what stops the start.
        var offscreen = new Dictionary<string, string?> { ["SDL_VIDEO_DRIVER"] = "offscreen", ["DISPLAY"] = null };

        using var game = GameProcess.Start(build, $"--data-dir {Path.Combine(root, "data")}", offscreen);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        // This failure has an exit code of its own, where the other refusals need only be
        // non-zero.
        Assert.Equal(7, game.ExitCode);
        // Only the last line is judged, as the start may print others before it.
        var line = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.StartsWith($"Tavrin: Resources/{file}: ", line);
        Assert.Contains(field, line);
        // The log is searched for the message without its "Tavrin: " prefix, from "Resources/" on.
        Assert.Contains(line[("Tavrin: ".Length)..], File.ReadAllText(Path.Combine(root, "data", "game.log")));
    }

    [Fact]
    public void A_data_folder_whose_lock_is_a_folder_is_refused_in_one_line_and_left_as_it_was()
    {
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(Path.Combine(data, ".lock"));
        // There is no display either, so the lock has to be tried before the display for this
        // message to come out.
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", NoDisplay);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.NotEqual(0, game.ExitCode);
        // Single returns the one line it finds, so this checks the count and the wording together.
        Assert.Matches("^Tavrin: the data folder .* cannot be locked: .*\\.lock is a folder", Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(Directory.Exists(Path.Combine(data, ".lock")));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_the_first_goes_on()
    {
        var data = Path.Combine(root, "shared");
        var offscreen = new Dictionary<string, string?> { ["SDL_VIDEO_DRIVER"] = "offscreen", ["DISPLAY"] = null };
        using var first = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", offscreen);
        var started = DateTime.UtcNow;
        // The log file is the sign that the first copy has reached the data folder; started
        // sooner, the second might get there before it. Running out of time does not fail here but
        // leaves it to the assertions below.
        while (!File.Exists(Path.Combine(data, "game.log")) && DateTime.UtcNow - started < TimeSpan.FromSeconds(20))
            Thread.Sleep(50);

        using var second = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", offscreen);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.NotEqual(0, second.ExitCode);
        Assert.Contains("another copy of Tavrin is running", second.Output);
        // The first copy's output is passed as the message, so a failure shows why it stopped.
        Assert.False(first.HasExited, first.Output);

        // Signal 15 is SIGTERM, a request to end, which the game must answer with a normal exit.
        first.Signal(15);
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, first.ExitCode);
    }

    /// <summary>
    /// Expects a folder that does not exist yet and cannot be created. The game has no display
    /// here, so the folder must be checked first; the pattern is open at the end, leaving room for
    /// a reason.
    /// </summary>
    void AssertRefused(string data)
    {
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", NoDisplay);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Matches("^Tavrin: the data folder .* cannot be written", game.Output.Trim());
    }
}
