/*
 * Works in two roles. The parent, through Report or Repeat, starts this same program again for
 * each bot and seed with --single, and reads what the child writes to standard output. The child,
 * PlayOne, boots a headless game, steps a bot through the levels and prints lines that begin with
 * TRY, STUCK or PROBLEM. Those space-separated lines are how results reach Report, so the writes
 * in PlayOne and the parsing in RunChild must change together. Report turns them into tables and
 * an exit code, while Repeat compares the raw lines of several children given the same seed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Playtest;

/// <summary>
/// Bots play the campaign from the home screen by pointer events alone, each seed in a process of its own, and the
/// table gives every level's win rate and the length of its wins. A level is retried after a loss up to a number of
/// tries and then skipped. The verb fails when a level is stuck, the game logs a warning or an error, the sharp bot
/// loses, or the idle bot survives a level whose enemies are awake. With <c>--repeat N</c> each seed is played in N
/// processes at once, which must see the same game frame by frame (<see cref="RunDigest"/>). With the blind, human
/// and sharp bots all played, a last table sets their wins side by side, world by world: aiming must pay, so each
/// wins less than the next.
/// </summary>
static class CampaignVerb
{
    /// <summary>
    /// Set by the command's action before ProblemLog reads it. Options.Arguments does not carry it,
    /// so it takes effect only in a process that was itself started with --single.
    /// </summary>
    static bool verbose;

    public static Command Command()
    {
        var bots = new Option<string>("--bot") { Description = "sharp, human, blind, idle or all.", DefaultValueFactory = _ => "all" };
        var levels = new Option<int>("--levels") { Description = "The last level to play.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "The first random seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds, one game each.", DefaultValueFactory = _ => 10 };
        var tries = new Option<int>("--tries") { Description = "Tries at a level before it is skipped.", DefaultValueFactory = _ => 4 };
        var limit = new Option<int>("--limit") { Description = "Seconds of game time after which a try counts as stuck.", DefaultValueFactory = _ => 180 };
        var fps = new Option<int>("--fps") { Description = "Frames a second of the game's clock.", DefaultValueFactory = _ => 60 };
        var from = new Option<int>("--from") { Description = "The first level to play.", DefaultValueFactory = _ => 1 };
        var trace = new Option<bool>("--trace") { Description = "Prints the log of a single run." };
        var single = new Option<bool>("--single") { Description = "Play one seed with one bot and print raw results.", Hidden = true };
        var digest = new Option<bool>("--digest") { Description = "With --single, print a fingerprint of the game after every frame.", Hidden = true };
        var repeat = new Option<int>("--repeat") { Description = "Play each seed in this many processes and report the first frame at which they part." };
        var command = new Command("campaign", "Bots play the campaign by pointer events and report each level's win rate and length.")
        { bots, from, levels, seed, seeds, tries, limit, fps, trace, single, digest, repeat };
        command.SetAction(result =>
        {
            // All five values are ints passed by position, so two swapped here would still
            // compile.
            var options = new Options(result.GetValue(from), result.GetValue(levels), result.GetValue(tries), result.GetValue(limit), result.GetValue(fps));
            var bot = result.GetValue(bots)!;
            verbose = result.GetValue(trace);
            // Tested before the other modes, because children are started with --single and must
            // play rather than start children of their own. The bot has to be a single style by
            // this point.
            if (result.GetValue(single))
                return PlayOne(Enum.Parse<BotStyle>(bot, ignoreCase: true), result.GetValue(seed), options, result.GetValue(digest));
            var styles = bot == "all" ? Enum.GetValues<BotStyle>() : [Enum.Parse<BotStyle>(bot, ignoreCase: true)];
            // Without --repeat the value is 0, so both 0 and 1 lead to the ordinary report.
            if (result.GetValue(repeat) > 1)
                return Repeat(styles, result.GetValue(seed), result.GetValue(seeds), result.GetValue(repeat), options);
            return Report(styles, result.GetValue(seed), result.GetValue(seeds), options);
        });
        return command;
    }

    /// <summary>
    /// What the parent hands on unchanged to each child; the bot and the seed vary by child and are
    /// passed separately.
    /// </summary>
    sealed record Options(int From, int Levels, int Tries, int LimitSeconds, int Fps)
    {
        /// <summary>
        /// Writes the options back as the command line that the child parses, by default "--from 1
        /// --levels 20 --tries 4 --limit 180 --fps 60". An option missing here would silently fall
        /// back to its default in the child. StartChild splits the text at spaces, so no value may
        /// contain one.
        /// </summary>
        public string Arguments => $"--from {From} --levels {Levels} --tries {Tries} --limit {LimitSeconds} --fps {Fps}";
    }

    /// <summary>
    /// One TRY line as parsed by RunChild. Result is "won", "lost" or "stuck", and Seconds is game
    /// time rounded to a tenth.
    /// </summary>
    sealed record Attempt(int Level, string Id, bool Asleep, string Result, float Seconds, string World);

    /// <summary>
    /// Returns the exit code: 1 when PrintTable judges a bot to have failed or a child reported a
    /// problem, else 0.
    /// </summary>
    static int Report(BotStyle[] styles, int firstSeed, int seeds, Options options)
    {
        var failed = false;
        var played = new Dictionary<BotStyle, List<Attempt>>();
        foreach (var style in styles)
        {
            var runs = new List<(int Seed, List<Attempt> Attempts, List<string> Problems)>();
            // The upper bound is exclusive, so first seed 1 with 10 seeds plays 1 to 10. Each pass
            // blocks until its child ends, which keeps the games running at once to one per
            // processor.
            Parallel.For(firstSeed, firstSeed + seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, s =>
            {
                var run = RunChild(style, s, options);
                // List is not safe for concurrent adds. The child has already finished here, so
                // the lock is held only for the add.
                lock (runs)
                    runs.Add((s, run.Attempts, run.Problems));
            });
            // Runs arrive in the order they finish; the tables do their own grouping and sorting
            // by level.
            played[style] = runs.SelectMany(r => r.Attempts).ToList();
            // The |= operator does not short-circuit, so the table is printed even after an
            // earlier bot has failed.
            failed |= PrintTable(style, seeds, played[style], options);
            foreach (var (s, _, problems) in runs.OrderBy(r => r.Seed))
            {
                foreach (var problem in problems)
                {
                    Console.WriteLine($"  seed {s}: {problem}");
                    failed = true;
                }
            }
        }
        // Only prints: a world where the order of the bots is wrong does not change the exit code.
        PrintOrder(played);
        return failed ? 1 : 0;
    }

    /// <summary>
    /// The text in more is appended directly to the arguments, so it must bring its own leading
    /// space, as " --digest" does.
    /// </summary>
    static Process StartChild(BotStyle style, int seed, Options options, string more = "")
    {
        var arguments = $"campaign --single --bot {style} --seed {seed} {options.Arguments}{more}".Split(' ');
        return Process.Start(SoakVerb.StartAgain(arguments))!;
    }

    static (List<Attempt> Attempts, List<string> Problems) RunChild(BotStyle style, int seed, Options options)
    {
        using var process = StartChild(style, seed, options);
        var attempts = new List<Attempt>();
        var problems = new List<string>();
        // Reads until the child closes its output and only then waits for it to exit; waiting
        // first could hang both once the pipe's buffer is full.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            // "TRY 4 a awake won 31.5 b" becomes level 4, id a, not asleep, won, 31.5 seconds,
            // world b. The fields are found by position, so an id or world containing a space
            // would shift those after it. Lines with another first word are ignored.
            if (parts[0] == "TRY")
                attempts.Add(new(int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2], parts[3] == "asleep", parts[4], float.Parse(parts[5], CultureInfo.InvariantCulture), parts[6]));
            else if (parts[0] == "STUCK")
                problems.Add(line);
            else if (parts[0] == "PROBLEM")
                problems.Add(line[8..]);
        }
        process.WaitForExit();
        // Catches a child that died without saying why. When it has reported a problem of its own,
        // the exit code would add nothing.
        if (process.ExitCode != 0 && problems.Count == 0)
            problems.Add($"the game's process ended with {process.ExitCode}");
        return (attempts, problems);
    }

    /// <summary>
    /// Plays every seed in <paramref name="count"/> processes at once and prints, per bot and seed, whether they saw
    /// the same game throughout or the first frame at which they parted; fails when any parted.
    /// </summary>
    static int Repeat(BotStyle[] styles, int firstSeed, int seeds, int count, Options options)
    {
        var parted = false;
        foreach (var style in styles)
        {
            // Seeds go one after another, since each already occupies several processes.
            for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
            {
                // Each pass fills only the slot of its own index, so no lock is needed.
                var runs = new List<string>[count];
                Parallel.For(0, count, i =>
                {
                    using var process = StartChild(style, seed, options, " --digest");
                    var lines = new List<string>();
                    while (process.StandardOutput.ReadLine() is { } line)
                        lines.Add(line);
                    process.WaitForExit();
                    runs[i] = lines;
                });
                var line = Parting(runs, options.Fps);
                // A null line means that the runs agree, so counting the frames of the first run
                // speaks for them all.
                Console.WriteLine($"{style} bot, seed {seed}, {count} processes: {line ?? $"the same game for {runs[0].Count(l => l.StartsWith("FRAME ", StringComparison.Ordinal))} frames"}");
                parted |= line is not null;
            }
        }
        return parted ? 1 : 0;
    }

    /// <summary>Where the runs' lines first differ, with the last try finished before that; null when they agree.</summary>
    static string? Parting(List<string>[] runs, int fps)
    {
        // The value is an index into the runs' lines, not a frame number; the frame is looked up
        // from it below.
        if (RunDigest.Parting(runs) is not { } at)
            return null;
        // The line that differs may be a TRY or a PROBLEM, or one run may have ended early, so
        // this takes the next FRAME line of the first run that still has one. Its second word is
        // the frame number.
        var frame = runs.Select(r => r.Skip(at).FirstOrDefault(l => l.StartsWith("FRAME ", StringComparison.Ordinal))).FirstOrDefault(l => l is not null)?.Split(' ')[1];
        // Frame 90 at 60 frames a second reads "at frame 90 (1.5 s of game time)".
        var when = frame is null ? "after the last frame" : $"at frame {frame} ({int.Parse(frame, CultureInfo.InvariantCulture) / (float)fps:F1} s of game time)";
        // Before the parting all runs have the same lines, so the first run's last try is
        // everyone's.
        var lastTry = runs[0].Take(at).LastOrDefault(l => l.StartsWith("TRY ", StringComparison.Ordinal));
        return $"parted {when}{(lastTry is null ? "" : $", after \"{lastTry}\"")}";
    }

    /// <summary>Prints the bot's table and its judgement; true when the bot did not play as it must.</summary>
    static bool PrintTable(BotStyle style, int seeds, List<Attempt> attempts, Options options)
    {
        Console.WriteLine();
        Console.WriteLine($"{style} bot, {seeds} seeds, up to {options.Tries} tries a level");
        Console.WriteLine($"{"level",5} {"id",-18} {"tries",5} {"wins",5} {"win %",6} {"win s",7} {"min s",6} {"max s",6} {"stuck",5}");
        var faults = new List<string>();
        foreach (var level in attempts.GroupBy(a => a.Level).OrderBy(g => g.Key))
        {
            var tries = level.Count();
            var wins = level.Where(a => a.Result == "won").Select(a => a.Seconds).ToList();
            var stuck = level.Count(a => a.Result == "stuck");
            // A group holds at least one try, so this cannot divide by zero; 3 wins in 4 tries
            // give 75.
            var rate = 100f * wins.Count / tries;
            // The id and the asleep mark are read from one try and taken to hold for the whole
            // level.
            var first = level.First();
            // Average, Min and Max throw on an empty list, so a level without wins shows 0
            // instead.
            Console.WriteLine($"{level.Key,5} {first.Id,-18} {tries,5} {wins.Count,5} {rate,6:F0} {(wins.Count > 0 ? wins.Average() : 0),7:F1} {(wins.Count > 0 ? wins.Min() : 0),6:F1} {(wins.Count > 0 ? wins.Max() : 0),6:F1} {stuck,5}{(first.Asleep ? "  asleep" : "")}");
            if (style == BotStyle.Sharp && wins.Count != tries)
                faults.Add($"the sharp bot lost or stuck at level {level.Key}");
            // With the enemies awake the idle bot has to lose, so a stuck try counts against it as
            // much as a win.
            if (style == BotStyle.Idle && !first.Asleep && level.Any(a => a.Result != "lost"))
                faults.Add($"the idle bot was not beaten at level {level.Key}");
            // With the enemies asleep nobody ends the idle bot's try, so getting stuck is expected
            // and only a win is a fault.
            if (style == BotStyle.Idle && first.Asleep && wins.Count > 0)
                faults.Add($"the idle bot won at level {level.Key}");
            // Idle is left out because the two rules above already judge its stuck tries.
            if (style != BotStyle.Idle && stuck > 0)
                faults.Add($"level {level.Key} got stuck {stuck} times");
        }
        if (style == BotStyle.Human)
            faults.AddRange(HumanFaults(attempts));
        foreach (var fault in faults)
            Console.WriteLine($"  ! {fault}");
        // For the human bot only stuck levels fail the verb, the rest being targets. They are
        // recognised by the word "stuck" in the fault's text, so rewording that message would
        // change the exit code. For the other bots any fault fails.
        return style != BotStyle.Human && faults.Count > 0 || faults.Any(f => f.Contains("stuck", StringComparison.Ordinal));
    }

    /// <summary>The human bot's aims, which are targets to tune to rather than rules, listed where they are missed.</summary>
    static IEnumerable<string> HumanFaults(List<Attempt> attempts)
    {
        float Rate(IEnumerable<Attempt> a) => a.Any() ? a.Count(t => t.Result == "won") / (float)a.Count() : 0;
        var first = attempts.Where(a => a.Level <= 3).ToList();
        // The count is checked first because Rate gives 0 for no tries, which would report levels
        // that a run with --from 4 never played.
        if (first.Count > 0 && Rate(first) is var early and < 0.95f)
            yield return $"levels 1-3 are won {early:P0} of tries, below 95 %";
        var keep = attempts.Where(a => a.Level is >= 16 and <= 20).ToList();
        if (keep.Count > 0 && Rate(keep) is var late and (< 0.5f or > 0.85f))
            yield return $"levels 16-20 are won {late:P0} of tries, outside 50-85 %";
        foreach (var level in attempts.GroupBy(a => a.Level).Where(g => Rate(g) < 0.5f))
            yield return $"level {level.Key} is won {Rate(level):P0} of tries, below 50 %";
        // Both bounds belong to the one pattern on Seconds, so wins of exactly 20 or 75 s are
        // within the aim.
        foreach (var win in attempts.Where(a => a.Result == "won" && a.Seconds is < 20 or > 75).GroupBy(a => a.Level))
            yield return $"level {win.Key} has {win.Count()} wins outside 20-75 s";
    }

    /// <summary>
    /// Wins out of tries of the blind, human and sharp bots side by side, per world and per level, when all three
    /// played; a world where one wins as much as the bot that aims better is listed, as a target to tune to.
    /// </summary>
    static void PrintOrder(Dictionary<BotStyle, List<Attempt>> played)
    {
        // From the weakest aim to the best; the columns and the comparison of neighbours below
        // both rely on this order.
        BotStyle[] order = [BotStyle.Blind, BotStyle.Human, BotStyle.Sharp];
        if (!order.All(played.ContainsKey))
            return;
        string Wins(IEnumerable<Attempt> a) => $"{a.Count(t => t.Result == "won")}/{a.Count()}";
        float Rate(IEnumerable<Attempt> a) => a.Any() ? a.Count(t => t.Result == "won") / (float)a.Count() : 0;
        Console.WriteLine();
        Console.WriteLine("Wins out of tries, by world and level");
        Console.WriteLine($"{"world",-8} {"level",5} {"blind",8} {"human",8} {"sharp",8}");
        var faults = new List<string>();
        // Worlds and levels are taken from the sharp bot's tries, and worlds are sorted by their
        // lowest level.
        foreach (var world in played[BotStyle.Sharp].GroupBy(a => a.World).OrderBy(g => g.Min(a => a.Level)))
        {
            // Lists in the same positions as order, so byBot[i] belongs to order[i].
            var byBot = order.Select(s => played[s].Where(a => a.World == world.Key).ToList()).ToList();
            foreach (var level in world.Select(a => a.Level).Distinct().Order())
                Console.WriteLine($"{world.Key,-8} {level,5} {string.Join(" ", byBot.Select(b => $"{Wins(b.Where(a => a.Level == level)),8}"))}");
            Console.WriteLine($"{world.Key,-8} {"all",5} {string.Join(" ", byBot.Select(b => $"{Wins(b),8}"))}");
            for (var i = 1; i < order.Length; i++)
            {
                // Equal rates are listed too: 6 of 10 against 6 of 10 is a miss, and so is 0
                // against 0.
                if (Rate(byBot[i - 1]) >= Rate(byBot[i]))
                    faults.Add($"in the {world.Key} the {order[i - 1].ToString().ToLowerInvariant()} bot wins {Rate(byBot[i - 1]):P0} of tries, not less than the {order[i].ToString().ToLowerInvariant()} bot's {Rate(byBot[i]):P0}");
            }
        }
        foreach (var fault in faults)
            Console.WriteLine($"  ! {fault}");
    }

    /// <summary>
    /// Returns 1 only when the home screen is not reached. Later problems are printed and still end
    /// in 0; the parent fails the verb because of the PROBLEM lines.
    /// </summary>
    static int PlayOne(BotStyle style, int seed, Options options, bool digest)
    {
        // Made before the host, so that warnings logged while the game boots are recorded as well.
        using var problems = new ProblemLog();
        using var host = new HeadlessHost(seed, frameTime: 1f / options.Fps);
        // Attached before the game is run on, so that the fingerprints cover the boot too.
        if (digest)
            RunDigest.Follow(host.Engine, (frame, value) => Console.WriteLine(RunDigest.Line(frame, value)));
        var app = SceneContext.ApplicationContainer(host.Engine);
        if (!host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 10 * 60))
        {
            Console.WriteLine("PROBLEM the game did not reach its home screen");
            return 1;
        }
        app = SceneContext.ApplicationContainer(host.Engine)!;
        var levels = app.Resolve<ILevelProvider>();
        var signals = app.Resolve<SignalBus>();
        var bot = new CampaignBot(host, style, seed);
        // In frames. By default the idle bot gets 90 * 60 = 5400 and the others 180 * 60 = 10800.
        var limit = (style == BotStyle.Idle ? Math.Min(options.LimitSeconds, 90) : options.LimitSeconds) * options.Fps;
        for (var number = options.From; number <= options.Levels; number++)
        {
            // A win already leaves the game at the next level, so this is needed only for a first
            // level other than the current one, or after a level left unwon.
            if (levels.CurrentLevelNumber != number)
                Skip(host, bot, levels, signals, number);
            // Read before playing, since after a win CurrentLevel is already the next level.
            var (id, asleep, world) = (levels.CurrentLevel.Config.LevelId, levels.CurrentLevel.Config.IsEnemySleeping, levels.CurrentLevel.Config.WorldId);
            for (var tries = 0; tries < (style == BotStyle.Idle ? 1 : options.Tries); tries++)
            {
                var (result, frames) = PlayTry(bot, levels, number, limit);
                // Written with the invariant culture because RunChild parses it so; a decimal
                // comma would break the seconds.
                Console.WriteLine(FormattableString.Invariant($"TRY {number} {id} {(asleep ? "asleep" : "awake")} {result} {frames / (float)options.Fps:F1} {world}"));
                // The parent counts this line as a problem. A stuck try at a sleeping level is
                // left to PrintTable, which excuses only the idle bot.
                if (result == "stuck" && !asleep)
                    Console.WriteLine($"STUCK level {number}: {bot.Describe()}");
                // Only a loss is tried again; a stuck level is left for Skip on the next pass.
                if (result != "lost")
                    break;
            }
        }
        // Repeated log entries are merged first, so that one recurring message cannot use up the
        // 20 places.
        foreach (var problem in problems.Entries.Distinct().Concat(bot.Faults).Take(20))
            Console.WriteLine($"PROBLEM {problem}");
        return 0;
    }

    /// <summary>Plays one try from the level's start to its win, its loss or the limit.</summary>
    static (string Result, int Frames) PlayTry(CampaignBot bot, ILevelProvider levels, int number, int limit)
    {
        // Steps before the start are not counted in the try's length. If the level has not started
        // after 1200 steps, the loop below runs anyway and can end as stuck.
        var waited = 0;
        while (bot.State != LevelState.Started && waited++ < 20 * 60)
            bot.Step();
        for (var frames = 0; frames < limit; frames++)
        {
            bot.Step();
            switch (bot.State)
            {
                // The frame count is kept from the moment of the win, so the steps through the end
                // window do not lengthen it. Both conditions are needed: the level number must
                // have changed and the new level must be Prepared.
                case LevelState.Completing or LevelState.Completed:
                    // On through the end window to the next level's home screen.
                    for (var i = 0; i < 30 * 60 && !(levels.CurrentLevelNumber != number && bot.State == LevelState.Prepared); i++)
                        bot.Step();
                    return ("won", frames);
                // Waits for the level to start again, so that the next try finds it running.
                case LevelState.Failing or LevelState.Failed:
                    for (var i = 0; i < 30 * 60 && bot.State != LevelState.Started; i++)
                        bot.Step();
                    return ("lost", frames);
            }
        }
        return ("stuck", limit);
    }

    /// <summary>Moves past a level that the bot could not win, as the level chooser of the debug panel does.</summary>
    static void Skip(HeadlessHost host, CampaignBot bot, ILevelProvider levels, SignalBus signals, int number)
    {
        // The level is chosen first, and the signal then restarts the game on it.
        levels.MoveTo(number);
        signals.Fire(new LevelRestarting());
        // Steps the host rather than the bot, so the bot is not asked to play while the level
        // changes.
        for (var i = 0; i < 10 * 60 && bot.State is not (LevelState.Prepared or LevelState.Started); i++)
            host.Step();
    }

    sealed class ProblemLog : ILogSink, IDisposable
    {
        public ProblemLog() => Log.AddSink(this);

        public List<string> Entries { get; } = [];

        public void Write(LogLevel level, string message)
        {
            // Everything but Info counts as a problem. Line breaks become spaces because the
            // parent reads one problem per line.
            if (level is not LogLevel.Info)
                Entries.Add($"{level}: {message}".ReplaceLineEndings(" "));
            // Goes to standard error, since standard output carries the lines that the parent
            // parses.
            if (verbose)
                Console.Error.WriteLine($"  [{level}] {message}");
        }

        public void Dispose() => Log.RemoveSink(this);
    }
}
