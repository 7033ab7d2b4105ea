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
        // Each server takes a number of its own under the X lock file, which a server left to pick its number
        // (-displayfd) does not take: two suites on one machine then take the same lowest number in turn, and a
        // server that ends removes the socket of the one that took its number after it, which clients then cannot
        // reach. A server whose number is taken ends at once, and the next number is tried.
        var first = FirstNumber + Environment.ProcessId % NumberSpread;
        var said = "";
        for (var number = first; number < first + Tries; number++)
        {
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{number.ToString(CultureInfo.InvariantCulture)} -screen 0 {width}x{height}x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }) ?? throw new InvalidOperationException("Xvfb did not start: ./test.sh installs it");
            Number = number;
            if (TakesConnections(server))
            {
                this.server = server;
                return;
            }
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();
            said = server.StandardError.ReadToEnd();
            server.Dispose();
        }
        throw new InvalidOperationException($"Xvfb did not come up on :{first} or the {Tries - 1} numbers after it: {said}");
    }

    // Far above the numbers that servers picking their own take, and spread by process, so that suites rarely meet.
    const int FirstNumber = 100;
    const int NumberSpread = 800;
    const int Tries = 20;

    /// <summary>
    /// Whether the server came up: it holds the number's lock and answers a client, rather than ending because the
    /// number is taken. A socket file is no sign of that: a server that was killed leaves its socket behind.
    /// </summary>
    bool TakesConnections(Process candidate)
    {
        var until = Stopwatch.StartNew();
        var spin = new SpinWait();
        while (!candidate.HasExited && until.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (LockHolder() != candidate.Id)
            {
                spin.SpinOnce();
                continue;
            }
            var info = new ProcessStartInfo("xwininfo", "-root") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.Environment["DISPLAY"] = Name;
            using var probe = Process.Start(info)!;
            probe.StandardOutput.ReadToEnd();
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            if (probe.ExitCode == 0)
                return !candidate.HasExited;
        }
        return false;
    }

    /// <summary>The process that holds the display's lock file, as the X server writes it; none while there is none.</summary>
    int? LockHolder()
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{Number.ToString(CultureInfo.InvariantCulture)}-lock").Trim(), CultureInfo.InvariantCulture, out var id) ? id : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public int Number { get; private set; }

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
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!Run("xprop", "-root _NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal) && DateTime.UtcNow < until)
            Thread.Sleep(50);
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
