using System.Diagnostics;
using System.Globalization;

namespace Tavrin.Tests.Host;

/// <summary>An X server of its own for a test, with tools to find the game's window, look at it and click it.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    /// <summary>
    /// Starts Xvfb on a display number it finds free itself and waits until it says it listens. A number picked
    /// here could be taken by another run on the same machine, or left with a stale socket by a server that was
    /// killed, and a socket file that exists says nothing about a server being ready.
    /// </summary>
    public VirtualDisplay(int width = 1280, int height = 1024)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start: ./test.sh installs it");
        // Xvfb's complaints are read away, or a full pipe would stop the server mid-test.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(announced.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not come up");
        }
        Number = number;
    }

    public int Number { get; }

    public string Name => ":" + Number.ToString(CultureInfo.InvariantCulture);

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

    /// <summary>
    /// The window's pixels as RGB rows, read with xwd (part of the X tools the tests install); an empty picture
    /// when the window could not be read, as while it is still being mapped.
    /// </summary>
    public Picture Capture(string window)
    {
        using var data = new MemoryStream();
        Run("xwd", $"-silent -id {window}", data);
        return Picture.FromXwd(data.ToArray());
    }

    public void Click(string window, int x, int y) => Run("xdotool", $"mousemove --window {window} {x} {y} click 1");

    public string Run(string tool, string arguments)
    {
        using var output = new MemoryStream();
        Run(tool, arguments, output);
        return System.Text.Encoding.UTF8.GetString(output.ToArray());
    }

    /// <summary>Runs an X tool on this display; one that has not finished within half a minute is killed, so a test fails instead of hanging.</summary>
    void Run(string tool, string arguments, Stream output)
    {
        var info = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var copied = process.StandardOutput.BaseStream.CopyToAsync(output);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
        copied.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>Ends the server with SIGTERM, so that it removes its socket and lock file.</summary>
    public void Dispose()
    {
        if (!server.HasExited)
        {
            Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
                server.Kill();
        }
        server.WaitForExit();
        server.Dispose();
    }
}
