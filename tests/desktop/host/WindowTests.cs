/*
 * Drives the real executable on a virtual X display with clicks, keys and signals, and judges it
 * by window captures, window geometry and the files in its data folder. Each test starts a display
 * and then the game, finds the window by its title, and repeats a probe with Eventually until the
 * picture or a file shows the expected state. Button, Cream and Changed turn a capture into a
 * share of pixels between 0 and 1, which the tests hold against thresholds. Input is sent only
 * after a probe has shown that the game is ready for it. The game is declared after the display,
 * so it is disposed first and never outlives its X server through the cleanup.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Tests.Host;

/// <summary>The real executable in a real window on a virtual display.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-window").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>0 closes the window; otherwise the signal's number (SIGTERM 15, SIGINT 2 as Ctrl+C sends).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(2)]
    public void The_game_opens_its_window_shows_the_splash_and_quits_in_order(int signal)
    {
        using var display = new VirtualDisplay();
        // Port 0 lets the system choose a free port. The listener must be started before
        // CopyBuild, which reads the chosen port from it; no connection is ever accepted or
        // answered, so the game's request hangs and the splash stays up to be looked at.
        using var stalled = new TcpListener(IPAddress.Loopback, 0);
        stalled.Start();
        var app = GameProcess.CopyBuild(Path.Combine(root, "app"), stalled);
        var data = Path.Combine(root, "data");
        using var game = GameProcess.Start(app, $"--data-dir {data} --window 450x800 --seed 3", new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        var window = Eventually(() => display.FindWindow("Tavrin"), TimeSpan.FromSeconds(20));
        Assert.True(window is not null, "no window titled Tavrin appeared:\n" + game.Output);
        var (_, _, width, height) = display.Geometry(window);
        Assert.Equal((450, 800), (width, height));

        // The sky at the top and the gold title in the middle: the splash is drawn.
        var drawn = Eventually(() =>
        {
            // A capture cut short is an empty picture, whose shares are 0, so the probe just tries
            // again. At 450x800 the sky box is the top 100 rows, and the title box runs from x 112
            // to 337 and y 432 to 480. The title needs only 5 percent gold, as its letters cover
            // just a part of their box.
            var picture = display.Capture(window);
            var sky = picture.Share(0, 0, picture.Width, picture.Height / 8, (0x8F, 0xD3, 0xF4), 24);
            var gold = picture.Share(picture.Width / 4, picture.Height * 54 / 100, picture.Width * 3 / 4, picture.Height * 60 / 100, (0xFF, 0xC9, 0x3C), 40);
            return sky > 0.8f && gold > 0.05f ? picture : null;
        }, TimeSpan.FromSeconds(4));
        Assert.True(drawn is not null, "the splash was not drawn:\n" + game.Output);

        // A close request and a signal reach the game by different ways, but both must end in the
        // same exit code and log line.
        if (signal == 0)
        {
            X11Close.Request(display.Name, window);
        }
        else
        {
            game.Signal(signal);
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not quit:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        // Read only after the exit, when the last lines have been written.
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains("[info] Quitting", log);
        Assert.DoesNotContain("[exception]", log);
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(720, 1280)]
    public void A_quick_click_presses_a_button_at_any_window_size_and_the_choice_is_kept(int width, int height)
    {
        // Higher than the default display of 1024, so that the 1280 pixel high window fits on it.
        using var display = new VirtualDisplay(1280, 1400);
        var data = Path.Combine(root, $"data-{width}");
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data} --window {width}x{height} --seed 3", new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Eventually(() => display.FindWindow("Tavrin"), TimeSpan.FromSeconds(20));
        Assert.True(window is not null, game.Output);

        // The home screen is up when its settings button stands in the top left corner.
        var home = Eventually(() => Button(display.Capture(window), 0.02f, 0.01f, 0.18f, 0.08f) > 0.3f ? "up" : null, TimeSpan.FromSeconds(20));
        Assert.True(home is not null, "no home screen:\n" + game.Output);
        var closed = display.Capture(window);
        // Shows that the panel's place is not cream beforehand, so the rise above 0.3 after the
        // click can only come from the panel.
        Assert.True(Cream(closed) < 0.05f);

        // Aims inside the box where the button was just found: at 450x800 the click lands on (45,
        // 36), at 720x1280 on (72, 58).
        display.Click(window, width / 10, height * 46 / 1000);
        var opened = Eventually(() => Cream(display.Capture(window)) > 0.3f ? "open" : null, TimeSpan.FromSeconds(5));
        Assert.True(opened is not null, "the settings button did not open its panel");

        // The sound switch, first of the three, turns off and is stored, once the panel has slid to its place: on a
        // busy machine the slide takes longer, so the test waits for the panel to stand still and then for the
        // switch to change before it asks the game to quit.
        var still = Eventually(() =>
        {
            var before = Cream(display.Capture(window));
            Thread.Sleep(250);
            // At 450x800 the box measured is 126 by 144 pixels, so a difference below 0.001 means
            // that at most 18 of its 18,144 pixels changed their side within the quarter second.
            return Math.Abs(Cream(display.Capture(window)) - before) < 0.001f ? "still" : null;
        }, TimeSpan.FromSeconds(10));
        Assert.True(still is not null, "the settings panel did not come to rest");
        var (x, y) = (width * 24 / 100, height / 10);
        // Taken once the panel is at rest, so that a later difference comes from the switch and
        // not from the slide.
        var unswitched = display.Capture(window);
        display.Click(window, x, y);
        // The click stays outside the probe, as a second one would turn the switch back. At width
        // 450 the square compared reaches 45 pixels to each side of the point (108, 80).
        var flipped = Eventually(() => Changed(unswitched, display.Capture(window), x, y, width / 10) > 0.1f ? "flipped" : null, TimeSpan.FromSeconds(5));
        Assert.True(flipped is not null, "the sound switch did not change its look");
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"local:sound\": \"False\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
    }

    /// <summary>
    /// A landscape window shows the world to its edges around the portrait screen, keeps the settings gear at its own
    /// top-left corner (where a click opens the switches), and starts the level on a click beside the screen.
    /// </summary>
    [Fact]
    public void A_landscape_window_is_filled_to_its_edges_and_a_click_beside_the_screen_starts_the_level()
    {
        const int width = 1280, height = 720;
        using var display = new VirtualDisplay(1280, 800);
        var data = Path.Combine(root, "data-wide");
        var journal = Path.Combine(data, "analytics.jsonl");
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data} --window {width}x{height} --seed 3", new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Eventually(() => display.FindWindow("Tavrin"), TimeSpan.FromSeconds(20));
        Assert.True(window is not null, game.Output);
        var (_, _, shownWidth, shownHeight) = display.Geometry(window);
        Assert.Equal((width, height), (shownWidth, shownHeight));

        // The box is measured from the window's corner, about 89 by 86 pixels here, and not from
        // the corner of the portrait screen in the middle.
        var home = Eventually(() => Button(display.Capture(window), 0, 0, 0.07f, 0.12f) > 0.15f ? "up" : null, TimeSpan.FromSeconds(20));
        Assert.True(home is not null, "no settings gear in the window's corner:\n" + game.Output);
        // The screen's column is 405 pixels wide in the middle; beside it the world is drawn, not bars.
        var picture = display.Capture(window);
        // The centred column runs from about x 437 to 843, so the strips end at 420 and begin at
        // 860 to keep clear of its edges. The colour is that of the bars which must not show.
        foreach (var (x0, x1) in new[] { (0, 420), (860, width) })
            Assert.True(picture.Share(x0, 0, x1, height, (13, 13, 18), 16) < 0.01f, $"bars beside the screen, from x {x0} to {x1}");
        // An empty capture would pass the check for bars with a share of 0; this one needs real
        // pixels.
        Assert.True(picture.Share(0, 0, 420, height / 12, (0x8F, 0xD3, 0xF4), 40) > 0.5f, "no sky at the window's top left");

        display.Click(window, 40, 32);
        var opened = Eventually(() => display.Capture(window).Share(25, 72, 128, 180, (0xFF, 0xF4, 0xDC), 30) > 0.3f ? "open" : null, TimeSpan.FromSeconds(5));
        Assert.True(opened is not null, "the gear in the corner did not open its switches");

        // Lands on (1120, 480), well to the right of the column, so the click has to count outside
        // the portrait screen too.
        display.Click(window, width - 160, height * 2 / 3);
        Assert.True(Eventually(() => Journal(journal).Contains("\"LevelStarted\"") ? "started" : null, TimeSpan.FromSeconds(10)) is not null, "a click beside the screen did not start the level:\n" + game.Output);
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
    }

    [Fact]
    public void F11_fills_the_display_with_the_game_and_gives_the_window_back()
    {
        const int width = 1280, height = 720;
        // The display is as large as the full screen expected later, so the same width and height
        // serve for both.
        using var display = new VirtualDisplay(width, height);
        // Has to run before F11 is pressed, and it returns only once the manager has taken the
        // display.
        display.StartWindowManager();
        var data = Path.Combine(root, "data-full");
        using var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data} --window 360x640 --seed 3", new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        var window = Eventually(() => display.FindWindow("Tavrin"), TimeSpan.FromSeconds(20));
        Assert.True(window is not null, game.Output);
        Assert.True(Eventually(() => Button(display.Capture(window), 0.02f, 0.01f, 0.18f, 0.08f) > 0.3f ? "up" : null, TimeSpan.FromSeconds(20)) is not null, "no home screen:\n" + game.Output);

        display.Run("xdotool", $"key --window {window} F11");
        var full = Eventually(() => Size(display, window) == (width, height) ? "full" : null, TimeSpan.FromSeconds(5));
        Assert.True(full is not null, $"F11 left the window at {Size(display, window)}");
        // A wait of its own, because the window can have its new size before the game has drawn a
        // frame for it.
        var filled = Eventually(() =>
        {
            var picture = display.Capture(window);
            // The width is checked first: an empty or older capture could otherwise pass the two
            // checks for bars.
            return picture.Width == width && picture.Share(0, 0, 420, height, (13, 13, 18), 16) < 0.01f && picture.Share(860, 0, width, height, (13, 13, 18), 16) < 0.01f
                && Button(picture, 0, 0, 0.07f, 0.12f) > 0.15f ? picture : null;
        }, TimeSpan.FromSeconds(5));
        Assert.True(filled is not null, "full screen is not filled by the world with the gear in its corner");

        display.Run("xdotool", $"key --window {window} F11");
        Assert.True(Eventually(() => Size(display, window) == (360, 640) ? "back" : null, TimeSpan.FromSeconds(5)) is not null, $"a second F11 left the window at {Size(display, window)}");
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
    }

    /// <summary>
    /// Leaves out the position, which the window manager is free to choose.
    /// </summary>
    static (int Width, int Height) Size(VirtualDisplay display, string window)
    {
        var (_, _, width, height) = display.Geometry(window);
        return (width, height);
    }

    /// <summary>
    /// Reads a file that the game may still be writing. A missing file or folder is an IOException
    /// as well, so a poll that comes before the game has made them sees an empty text.
    /// </summary>
    static string Journal(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>How much of a box is the teal of the game's round buttons.</summary>
    static float Button(Picture picture, float x0, float y0, float x1, float y1) =>
        picture.Share((int)(picture.Width * x0), (int)(picture.Height * y0), (int)(picture.Width * x1), (int)(picture.Height * y1), (0x1F, 0xB5, 0xA8), 40);

    /// <summary>How much of the panel's place, below the settings button, is the panel's cream.</summary>
    static float Cream(Picture picture) =>
        picture.Share(picture.Width * 5 / 100, picture.Height * 13 / 100, picture.Width * 33 / 100, picture.Height * 31 / 100, (0xFF, 0xF4, 0xDC), 30);

    /// <summary>The share of a square around a point whose colour differs between two pictures.</summary>
    static float Changed(Picture before, Picture after, int x, int y, int half)
    {
        // The box is cut to the edges of the first picture only, so the second must be at least as
        // large. In the sound switch test both are captures of a window that keeps its size.
        var changed = 0;
        var all = 0;
        for (var py = Math.Max(0, y - half); py < Math.Min(before.Height, y + half); py++)
        {
            for (var px = Math.Max(0, x - half); px < Math.Min(before.Width, x + half); px++)
            {
                var (r0, g0, b0) = before[px, py];
                var (r1, g1, b1) = after[px, py];
                all++;
                // The three channel differences are added up: 20 in each gives 60 and does not
                // count, 21 in each gives 63 and does.
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 60)
                    changed++;
            }
        }
        // A box wholly outside the picture has no pixels and counts as unchanged, which also
        // avoids dividing by zero.
        return all == 0 ? 0 : (float)changed / all;
    }

    /// <summary>
    /// Returns the first result that is not null; null means "not yet", which is why probes without
    /// a value of their own return a word such as "up". The probe runs at least once, and the time
    /// is checked only after it, so a slow capture can overrun the timeout.
    /// </summary>
    static T? Eventually<T>(Func<T?> probe, TimeSpan timeout) where T : class
    {
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            if (probe() is { } found)
                return found;
            if (DateTime.UtcNow > until)
                return null;
            Thread.Sleep(100);
        }
    }
}
