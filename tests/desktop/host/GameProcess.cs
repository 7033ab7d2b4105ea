using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Tests.Host;

/// <summary>
/// Runs the real executable from a copy of the build, so a test can change its shipped settings. A remote
/// configuration address that never answers keeps the splash up for the start-up's full wait.
/// </summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly StringWriter output = new();

    GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.WriteLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>A folder with a copy of the built game; with <paramref name="stallConfig"/> its remote address hangs.</summary>
    public static string CopyBuild(string folder, TcpListener? stallConfig = null)
    {
        var build = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(build, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(build, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        if (stallConfig is not null)
        {
            var port = ((IPEndPoint)stallConfig.LocalEndpoint).Port;
            File.WriteAllText(Path.Combine(folder, "Resources", "Settings", "RemoteConfig.json"), $$"""{ "url": "http://127.0.0.1:{{port}}/config.json" }""");
        }
        return folder;
    }

    public static GameProcess Start(string folder, string arguments, IDictionary<string, string?> environment)
    {
        var info = new ProcessStartInfo(Path.Combine(folder, "Tavrin"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (key, value) in environment)
            info.Environment[key] = value;
        return new GameProcess(Process.Start(info)!);
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return false;
        // The last of its output, waited for only a while: a helper the game started (a session bus, say) may still
        // hold the pipes, and the wait without a limit would then never end.
        Task.Run(() => process.WaitForExit()).Wait(TimeSpan.FromSeconds(5));
        return true;
    }

    public int ExitCode => process.ExitCode;

    public bool HasExited => process.HasExited;

    public void Signal(int signal) => Process.Start("kill", [$"-{signal}", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
