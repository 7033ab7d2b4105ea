using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavrin.Tests.Host;

/// <summary>
/// The real executable on a data folder whose files are damaged or cannot be written: one plain line, and the game
/// goes on where it can and quits cleanly.
/// </summary>
public sealed partial class DataFolderTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("tavrin-data").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    static readonly Dictionary<string, string?> Offscreen = new() { ["SDL_VIDEO_DRIVER"] = "offscreen", ["DISPLAY"] = null };

    [Theory]
    [InlineData("a preference file of a gigabyte", "[warning] The preferences in prefs.json could not be read")]
    [InlineData("a folder in the log's place", "Tavrin: the log cannot be written")]
    [InlineData("a full disk under the log", "Tavrin: the log game.log cannot be written (No space left on device")]
    public void The_game_says_so_in_one_line_plays_on_and_quits_cleanly(string damage, string said)
    {
        switch (damage)
        {
            case "a preference file of a gigabyte":
                using (var prefs = File.Create(Path.Combine(data, "prefs.json")))
                    prefs.SetLength(1L << 30);
                break;
            case "a folder in the log's place":
                Directory.CreateDirectory(Path.Combine(data, "game.log"));
                break;
            case "a full disk under the log":
                // Every write to it fails as on a full disk, the last ones at quit included.
                File.CreateSymbolicLink(Path.Combine(data, "game.log"), "/dev/full");
                break;
        }
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", Offscreen);
        // The configuration cache is written once the start-up has applied the configuration.
        Assert.True(Eventually(() => File.Exists(Path.Combine(data, "cache.dat")) || game.HasExited), game.Output);
        Assert.False(game.HasExited, game.Output);

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith(said, line);
        Assert.False(File.Exists(Path.Combine(data, ".lock")), "the data folder is still locked");
    }

    [Fact]
    public void The_install_is_stamped_with_the_time_of_its_first_launch()
    {
        var before = DateTime.UtcNow.AddSeconds(-1);
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data}", Offscreen);
        Match? stamp = null;
        Assert.True(Eventually(() => (stamp = InstallTime().Match(ReadLog())).Success || game.HasExited), game.Output);
        var after = DateTime.UtcNow;
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);

        Assert.True(stamp!.Success, "no install time was logged:\n" + ReadLog());
        var installed = DateTime.ParseExact(stamp.Groups[1].Value, "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange(installed, before, after);
    }

    [GeneratedRegex(@"InstallTime: (\d\d/\d\d/\d{4} \d\d:\d\d:\d\d)")]
    private static partial Regex InstallTime();

    string ReadLog()
    {
        var path = Path.Combine(data, "game.log");
        if (!File.Exists(path))
            return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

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
