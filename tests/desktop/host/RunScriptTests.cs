/*
 * Runs a copy of the repository's run.sh in a temporary folder, where small shell scripts stand at
 * the places of dotnet and of the built game. The test compares everything the script prints, and
 * whether its exit code is zero, for a build that succeeds and one that fails.
 */
using System.Diagnostics;

namespace Tavrin.Tests.Host;

/// <summary><c>run.sh</c> with a stand-in for the SDK that answers as a build does, and a stand-in for the game.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class RunScriptTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-run").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    const string Succeeded = "echo; echo 'Build succeeded.'; echo '    0 Warning(s)'; echo '    0 Error(s)'; echo; echo 'Time Elapsed 00:00:02.05'; exit 0";
    const string Failed = "echo 'Program.cs(9,1): error CS1002: ; expected'; echo; echo 'Build FAILED.'; exit 1";

    [Theory]
    [InlineData(Succeeded, "played --seed 3", true)]
    [InlineData(Failed, "Program.cs(9,1): error CS1002: ; expected\n\nBuild FAILED.", false)]
    public async Task A_build_that_succeeds_prints_nothing_and_one_that_fails_shows_its_errors(string build, string output, bool plays)
    {
        File.Copy(Path.Combine(RepositoryRoot(), "run.sh"), Path.Combine(root, "run.sh"));
        Script(Path.Combine(root, "sdk", "dotnet"), build);
        // Echoes its arguments, so "played --seed 3" appears only if run.sh starts the game and
        // hands its own arguments on.
        Script(Path.Combine(root, "artifacts", "run", "Tavrin"), "echo played \"$@\"");

        var info = new ProcessStartInfo("bash", [Path.Combine(root, "run.sh"), "--seed", "3"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["PATH"] = $"{Path.Combine(root, "sdk")}:/usr/bin:/bin";
        using var run = Process.Start(info)!;
        // Both streams are read at once: if one were left until the other ended, the script could
        // block on a full pipe. Joined, the errors follow the standard output, whatever order they
        // were printed in.
        var errors = run.StandardError.ReadToEndAsync();
        var said = await run.StandardOutput.ReadToEndAsync() + await errors;
        await run.WaitForExitAsync();

        Assert.Equal(output, said.Trim());
        Assert.Equal(plays, run.ExitCode == 0);
    }

    static void Script(string path, string body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        // Without the execute permission neither script could be started as a program.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest parent that holds run.sh.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "run.sh")))
                return folder.FullName;
        }
        throw new InvalidOperationException("run.sh is not above the tests");
    }
}
