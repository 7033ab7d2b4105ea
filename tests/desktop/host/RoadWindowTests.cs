namespace Tavrin.Tests.Host;

/// <summary>
/// The first level played in the real window with real mouse events: a tap starts it, drags draw and shoot,
/// Next confirms the win; after a restart the game opens at level 2. The test reads the game's log only to know
/// when a screen has opened.
/// </summary>
public sealed class RoadWindowTests : IDisposable
{
    const int Width = 450;
    const int Height = 800;
    readonly string root = Directory.CreateTempSubdirectory("tavrin-road").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_first_level_is_won_with_the_mouse_and_the_game_reopens_at_level_2()
    {
        var app = GameProcess.CopyBuild(Path.Combine(root, "app"));
        var data = Path.Combine(root, "data");
        var log = Path.Combine(data, "game.log");
        using (var display = new VirtualDisplay())
        using (var game = Start(app, data, display))
        {
            var window = Window(display, game);
            Assert.True(Eventually(() => Logged(log, "loading UI/HomeWindow"), TimeSpan.FromSeconds(30)), "no home screen:\n" + game.Output);
            display.Click(window, Width / 2, Height / 2);

            var won = Eventually(() =>
            {
                Shoot(display, window);
                return Logged(log, "loading UI/LevelCompletedWindow");
            }, TimeSpan.FromSeconds(150));
            Assert.True(won, "the level was not won:\n" + Tail(log));

            // Next sits three quarters down the screen; the window opens with a short bounce.
            Thread.Sleep(800);
            display.Click(window, Width / 2, Height * 3 / 4);
            Assert.True(Eventually(() => Logged(log, "Loading level 2 "), TimeSpan.FromSeconds(10)), "Next did not lead on:\n" + Tail(log));
            X11Close.Request(display.Name, window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not quit:\n" + game.Output);
            Assert.Equal(0, game.ExitCode);
        }
        File.Delete(log);
        using (var display = new VirtualDisplay())
        using (var game = Start(app, data, display))
        {
            var window = Window(display, game);
            Assert.True(Eventually(() => Logged(log, "loading UI/HomeWindow"), TimeSpan.FromSeconds(30)), "no home screen:\n" + game.Output);
            Assert.True(Logged(log, "Loading level 2 "), Tail(log));
            X11Close.Request(display.Name, window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)));
        }
    }

    static GameProcess Start(string app, string data, VirtualDisplay display) =>
        GameProcess.Start(app, $"--data-dir {data} --window {Width}x{Height} --seed 3", new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

    static string Window(VirtualDisplay display, GameProcess game)
    {
        string? window = null;
        Eventually(() => (window = display.FindWindow("Tavrin")) is not null, TimeSpan.FromSeconds(20));
        return window ?? throw new InvalidOperationException("no window titled Tavrin appeared:\n" + game.Output);
    }

    /// <summary>A finger's draw: press, pull down past the full draw, hold a moment, let go.</summary>
    static void Shoot(VirtualDisplay display, string window)
    {
        display.Run("xdotool", $"mousemove --window {window} {Width / 2} {Height * 3 / 8} mousedown 1");
        for (var y = Height * 3 / 8; y <= Height * 3 / 4; y += 40)
        {
            display.Run("xdotool", $"mousemove --window {window} {Width / 2} {y}");
            Thread.Sleep(15);
        }
        Thread.Sleep(150);
        display.Run("xdotool", "mouseup 1");
        Thread.Sleep(120);
    }

    static bool Logged(string log, string text)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }

    static string Tail(string log) => File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(30)) : "(no log)";

    static bool Eventually(Func<bool> probe, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!probe())
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Sleep(100);
        }
        return true;
    }
}
