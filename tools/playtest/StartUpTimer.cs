using System.Diagnostics;

namespace Tavrin.Playtest;

/// <summary>Times the game that <c>./run.sh</c> plays from its start to its home screen, as a player would wait for it.</summary>
static class StartUpTimer
{
    /// <summary>
    /// Seconds from starting the game under a virtual display to its home screen's log line, best of the starts. The
    /// game is brought up to date as <c>./run.sh</c> builds it (asked only for its version), so what is timed is what a
    /// player starts.
    /// </summary>
    public static double? Best(int starts)
    {
        if (starts < 1 || Published() is not { } executable)
            return null;
        // Xvfb picks a free display itself and names it once it listens: a number chosen here may be another run's.
        using var xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true });
        if (xvfb is null)
            return null;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        try
        {
            var display = xvfb.StandardOutput.ReadLine();
            if (display is null)
                return null;
            var best = double.MaxValue;
            for (var i = 0; i < starts; i++)
            {
                var data = Directory.CreateTempSubdirectory("tavrin-bench-").FullName;
                var info = new ProcessStartInfo(executable, ["--data-dir", data, "--seed", "1", "--window", "540x960"]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                info.Environment["DISPLAY"] = ":" + display;
                var watch = Stopwatch.StartNew();
                using var game = Process.Start(info)!;
                game.OutputDataReceived += (_, _) => { };
                game.ErrorDataReceived += (_, _) => { };
                game.BeginOutputReadLine();
                game.BeginErrorReadLine();
                var log = Path.Combine(data, "game.log");
                while (watch.Elapsed < TimeSpan.FromSeconds(30) && !Logged(log, "loading UI/HomeWindow"))
                    Thread.Sleep(5);
                var seconds = watch.Elapsed.TotalSeconds;
                game.Kill();
                game.WaitForExit();
                Console.WriteLine($"start {i + 1}: home screen after {seconds:F2} s");
                best = Math.Min(best, seconds);
                Directory.Delete(data, recursive: true);
            }
            return best;
        }
        finally
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    static bool Logged(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    static string? Published()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "run.sh")))
            root = root.Parent;
        if (root is null)
        {
            Console.WriteLine("no run.sh above the playtest tool: the start is not timed");
            return null;
        }
        using var build = Process.Start(new ProcessStartInfo("bash", [Path.Combine(root.FullName, "run.sh"), "--version"]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = build.StandardError.ReadToEndAsync();
        var version = build.StandardOutput.ReadToEnd().Trim();
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            Console.WriteLine($"run.sh could not build the game, so its start is not timed:\n{said.Result}");
            return null;
        }
        Console.WriteLine($"start-up of the game as run.sh plays it, version {version}");
        return Path.Combine(root.FullName, "artifacts", "run", "Tavrin");
    }
}
