using System.Diagnostics;
using System.Globalization;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Runs;

/// <summary>One seed and one input give one game: in two processes, whose hash seeds differ, the bot sees the same frames.</summary>
public sealed class SeedTests
{
    // Into the eighth level, whose ricochets choose their next target among a crowd: by then a run whose bodies or
    // queries went by the order of a process-wide hash has parted from another.
    const int Frames = 13500;

    [Fact]
    public async Task Two_processes_of_one_seed_see_the_same_bodies_transforms_and_draws_frame_by_frame()
    {
        var runs = Enumerable.Range(0, 2).Select(_ => Start(BotStyle.Sharp, seed: 2)).ToList();
        var lines = await Task.WhenAll(runs.Select(ReadAll));
        var exits = runs.Select(p => p.ExitCode).ToList();
        runs.ForEach(p => p.Dispose());

        Assert.Equal([0, 0], exits);
        Assert.All(lines, l => Assert.Equal(Frames, l.Count));
        var parting = RunDigest.Parting(lines);
        Assert.True(parting is null, $"the runs parted at \"{(parting is { } at ? lines[0][at] : "")}\"");
    }

    static Process Start(BotStyle style, int seed)
    {
        var info = new ProcessStartInfo(Dotnet()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in (string[])["exec", typeof(SeedTests).Assembly.Location, "play", style.ToString(), seed.ToString(CultureInfo.InvariantCulture), Frames.ToString(CultureInfo.InvariantCulture)])
            info.ArgumentList.Add(argument);
        return Process.Start(info)!;
    }

    static async Task<IReadOnlyList<string>> ReadAll(Process process)
    {
        var lines = new List<string>();
        while (await process.StandardOutput.ReadLineAsync() is { } line)
            lines.Add(line);
        await process.WaitForExitAsync();
        return lines;
    }

    /// <summary>The host that runs this test, or the one on the path.</summary>
    static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path
        : "dotnet";
}
