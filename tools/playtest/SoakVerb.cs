using System.CommandLine;
using System.Diagnostics;
using Merrowin.Saves;
using Merrowin.Saves.Worker;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Playtest;

/// <summary>
/// Tries to break the game: random play, levels in a row with the counts that must stay flat, a process that
/// saves without pause killed at random moments, and saves killed twice in a row at each pair of file steps. Prints
/// a table of each check; fails when any check fails.
/// </summary>
static class SoakVerb
{
    public static Command Command()
    {
        var frames = new Option<long>("--frames") { Description = "Frames of random play.", DefaultValueFactory = _ => 1_000_000 };
        var checkEvery = new Option<long>("--check-every") { Description = "Frames of random play after which the bot must win a level.", DefaultValueFactory = _ => 50_000 };
        var levels = new Option<int>("--levels") { Description = "Levels played in a row.", DefaultValueFactory = _ => 200 };
        var kills = new Option<int>("--kills") { Description = "Times the saving process is killed.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "The seed of the random play and of the kills.", DefaultValueFactory = _ => 1 };
        var twice = new Option<bool>("--twice-killed") { Description = "Kill saves twice in a row at every pair of file steps.", DefaultValueFactory = _ => true };
        var command = new Command("soak", "Random play, levels in a row and killed saves; fails when the game breaks.") { frames, checkEvery, levels, kills, seed, twice };
        command.SetAction(result => Run(result.GetValue(frames), result.GetValue(checkEvery), result.GetValue(levels), result.GetValue(kills), result.GetValue(seed), result.GetValue(twice)));
        var saver = new Command("save-loop", "Adds a coin and saves, frame after frame, until killed.") { Hidden = true };
        var folder = new Argument<string>("DIR");
        saver.Arguments.Add(folder);
        saver.SetAction(result => SaveLoop(result.GetValue(folder)!));
        command.Subcommands.Add(saver);
        command.Subcommands.Add(TwiceKilledSaves.HelperCommand());
        return command;
    }

    static int Run(long frames, long checkEvery, int levels, int kills, int seed, bool twice)
    {
        var rows = new List<(string Check, string Measured, bool Passed)>();
        var clock = Stopwatch.StartNew();
        if (frames > 0)
        {
            var play = SoakRuns.RandomPlay(seed, frames, Math.Min(checkEvery, frames), (frame, watch) =>
                Console.WriteLine($"random play: {frame} frames, {watch.Won} won, {watch.Lost} lost, {clock.Elapsed.TotalSeconds:F0} s"));
            var w = play.Watch;
            rows.Add(("random play: frames, game time", $"{play.Frames} frames, {play.GameSeconds / 3600:F1} h", true));
            rows.Add(("  errors logged", $"{w.Errors}", w.Errors == 0));
            rows.Add(("  transforms not finite", $"{w.NotFinite}", w.NotFinite == 0));
            rows.Add(("  levels both won and lost", $"{w.BothOutcomes} ({w.Won} won, {w.Lost} lost)", w.BothOutcomes == 0));
            rows.Add(("  two end windows at once", $"{w.TwoEndWindows}", w.TwoEndWindows == 0));
            rows.Add(("  bot could not go on", $"{play.Stuck} of {play.Checkpoints}{(play.StuckAt is null ? "" : ": " + play.StuckAt)}", play.Stuck == 0));
            foreach (var fault in w.Faults)
                Console.WriteLine($"  {fault}");
        }
        if (levels > 0)
        {
            var firstCount = FirstCount(levels);
            var run = SoakRuns.LevelsInARow(seed, levels, firstCount ?? 0, (level, _) =>
            {
                if (level % 10 == 0)
                    Console.WriteLine($"levels in a row: {level}, {clock.Elapsed.TotalSeconds:F0} s, {GC.GetTotalMemory(forceFullCollection: false) / (1024 * 1024)} MB managed");
            });
            rows.Add(("levels in a row", $"{run.Levels} of {levels}{(run.StuckAt is null ? "" : ": " + run.StuckAt)}", run.Stuck == 0 && run.Watch.IsClean));
            if (firstCount is null)
                rows.Add(("  counts", $"not compared: under {ShortestCompared} levels", true));
            else
            {
                foreach (var (first, last) in run.First.Rows().Zip(run.Last.Rows()))
                    rows.Add(($"  {first.Name}", $"{first.Value} after {firstCount}, {last.Value} after {levels}", last.Value - first.Value <= first.Allowed));
            }
            foreach (var fault in run.Watch.Faults)
                Console.WriteLine($"  {fault}");
        }
        if (kills > 0)
            rows.AddRange(KilledSaves(kills, seed));
        if (twice)
            rows.AddRange(TwiceKilledSaves.Run());
        Console.WriteLine();
        Console.WriteLine($"{"check",-34} {"measured",-50} passed");
        foreach (var (check, measured, passed) in rows)
            Console.WriteLine($"{check,-34} {measured,-50} {(passed ? "yes" : "NO")}");
        Console.WriteLine($"{clock.Elapsed.TotalSeconds:F0} s");
        return rows.All(r => r.Passed) ? 0 : 1;
    }

    /// <summary>The main levels come round after the two training levels, twenty to a round.</summary>
    const int TrainingLevels = 2;

    const int Round = 20;

    /// <summary>
    /// After how many levels the first counts are taken: with the level waiting that waits again at the end of the
    /// run, and after a whole round of the main levels, when every area has been built and the caches are full.
    /// None when the run is too short for both.
    /// </summary>
    static int? FirstCount(int levels) =>
        levels >= 3 * Round ? 2 * Round + (levels - 2 * Round) % Round
        : levels >= ShortestCompared ? levels - Round
        : null;

    const int ShortestCompared = TrainingLevels + 2 * Round;

    /// <summary>
    /// Starts the saving process again and again and kills it after a random time; each start must load the coins of
    /// the last save that process finished, or of the one it was writing, or of the one before.
    /// </summary>
    static IEnumerable<(string, string, bool)> KilledSaves(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("tavrin-kills-").FullName;
        var random = new Random(seed);
        long? saved = null;
        var last = 0;
        var inFlight = 0;
        var butOne = 0;
        var wrong = new List<string>();
        try
        {
            for (var kill = 0; kill <= kills; kill++)
            {
                using var saver = Process.Start(StartAgain("soak", "save-loop", folder))!;
                var ready = saver.StandardOutput.ReadLine();
                if (ready is null || !ready.StartsWith("loaded ", StringComparison.Ordinal))
                {
                    wrong.Add($"start {kill}: {ready ?? "no output"}");
                    break;
                }
                var loaded = long.Parse(ready["loaded ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                if (saved is { } expected)
                {
                    if (loaded == expected)
                        last++;
                    else if (loaded == expected + 1)
                        inFlight++;
                    else if (loaded == expected - 1)
                        butOne++;
                    else
                        wrong.Add($"start {kill}: loaded {loaded}, last save finished {expected}");
                }
                if (kill == kills)
                {
                    saver.Kill();
                    break;
                }
                var lines = new List<string>();
                var reader = Task.Run(() =>
                {
                    while (saver.StandardOutput.ReadLine() is { } line)
                        lines.Add(line);
                });
                Thread.Sleep(random.Next(20, 400));
                saver.Kill();
                saver.WaitForExit();
                reader.Wait();
                saved = lines.LastOrDefault(l => l.StartsWith("saved ", StringComparison.Ordinal)) is { } l
                    ? long.Parse(l["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture)
                    : loaded;
                if (kill % 20 == 0)
                    Console.WriteLine($"killed saves: {kill + 1} of {kills}, last finished save {saved}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        foreach (var line in wrong.Take(10))
            Console.WriteLine($"  {line}");
        yield return ("killed while saving", $"{kills} kills: {last} last, {inFlight} in flight, {butOne} last-but-one, {wrong.Count} other", wrong.Count == 0);
    }

    /// <summary>
    /// This tool started again with other arguments, as it was started: by its own executable, or by the dotnet
    /// host with the tool's assembly first.
    /// </summary>
    internal static ProcessStartInfo StartAgain(params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        var assembly = typeof(SoakVerb).Assembly.Location;
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) != Path.GetFileNameWithoutExtension(assembly))
            info.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        return info;
    }

    /// <summary>The helper process: starts the game on the folder, reports the coins it loaded, then saves forever.</summary>
    static int SaveLoop(string folder)
    {
        using var host = new HeadlessHost(1, folder);
        if (TwiceKilledSaves.StartAndReport(host) is not { } game)
            return 1;
        var (container, wallet, coin) = game;
        var scheduler = container.Resolve<ISaveScheduler>();
        var worker = (SaveWorker)container.Resolve<ISaveWorker>();
        var coins = (long)(double)wallet.GetAmountOf(coin.Type);
        while (true)
        {
            wallet.Add(coin, "Soak");
            scheduler.ScheduleSave();
            host.Step();
            worker.Flush();
            Console.WriteLine($"saved {++coins}");
            Console.Out.Flush();
        }
    }
}
