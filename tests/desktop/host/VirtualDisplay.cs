using System.Diagnostics;
using System.Globalization;

namespace Tavrin.Tests.Host;

/// <summary>An X server of its own for a test, with tools to find the game's window, look at it and click it.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    Process? windowManager;

    public VirtualDisplay(int width = 1280, int height = 1024)
    {
        // The server picks a free display itself and names it once it takes connections. A socket file is no sign
        // of that: a server that was killed leaves its socket behind, and a game started on it finds no display.
        // It never resets: by default it starts afresh whenever its last client leaves, and a client that comes
        // meanwhile (the game, the window manager, after a tool's look at the screen) is refused and finds no display.
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start: ./test.sh installs it");
        var named = server.StandardOutput.ReadLineAsync();
        if (!named.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(named.Result, CultureInfo.InvariantCulture, out var number))
        {
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();
            throw new InvalidOperationException("Xvfb did not come up: " + server.StandardError.ReadToEnd());
        }
        Number = number;
    }

    public int Number { get; }

    public string Name => ":" + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs a window manager on the display, as a desktop has: full screen and a window's frame are its to grant,
    /// so without one a window asking for full screen keeps its size.
    /// </summary>
    public void StartWindowManager()
    {
        var info = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        windowManager = Process.Start(info) ?? throw new InvalidOperationException("openbox did not start: ./test.sh installs it");
        // It has taken the display once the root window names a manager that supports the desktop's window states.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!Run("xprop", "-root _NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal))
        {
            if (windowManager.HasExited || DateTime.UtcNow > until)
                throw new InvalidOperationException("openbox did not take the display: " + (windowManager.HasExited ? windowManager.StandardError.ReadToEnd() : "it is still starting"));
            Thread.Sleep(50);
        }
    }

    /// <summary>The game's window, once it is mapped.</summary>
    public string? FindWindow(string title) => Run("xdotool", $"search --onlyvisible --name ^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

    /// <summary>The window's geometry on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Run("xdotool", $"getwindowgeometry --shell {window}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The window's pixels as RGB rows, read with xwd (part of the X tools the tests install).</summary>
    public Picture Capture(string window)
    {
        var info = new ProcessStartInfo("xwd", $"-silent -id {window}") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var xwd = Process.Start(info)!;
        using var data = new MemoryStream();
        xwd.StandardOutput.BaseStream.CopyTo(data);
        xwd.WaitForExit();
        return Picture.FromXwd(data.ToArray());
    }

    public void Click(string window, int x, int y) => Run("xdotool", $"mousemove --window {window} {x} {y} click 1");

    public string Run(string tool, string arguments)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        if (windowManager is { HasExited: false })
        {
            windowManager.Kill();
            windowManager.WaitForExit();
        }
        windowManager?.Dispose();
        // Asked to end, the server removes its socket and lock file; killed, it would leave them behind.
        if (!server.HasExited)
            Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
