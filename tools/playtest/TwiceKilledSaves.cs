using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Saves;
using Merrowin.Saves.Worker;
using Merrowin.Wallet;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Playtest;

/// <summary>
/// The soak's row of saves killed twice in a row: a process is killed at one file step of its save (a torn write
/// or a rename not made), a second starts from what it left, recovering the copy it finds, and is killed at a step
/// of its own next save; a third start must find the coins the second one loaded, or those it was saving. Every
/// pair of steps is tried.
/// </summary>
static class TwiceKilledSaves
{
    const string Verb = "save-step";

    /// <summary>The helper process: starts the game on DIR, reports the coins it loaded and, asked to, adds one and saves, dying at file step N.</summary>
    public static Command HelperCommand()
    {
        var folder = new Argument<string>("DIR");
        var dieAt = new Option<int>("--die-at") { Description = "The file step of the save at which the process kills itself.", DefaultValueFactory = _ => -1 };
        var save = new Option<bool>("--save") { Description = "Add a coin and save once." };
        var command = new Command(Verb, "Loads the save, then saves once and is killed at a file step.") { Hidden = true };
        command.Arguments.Add(folder);
        command.Options.Add(dieAt);
        command.Options.Add(save);
        command.SetAction(result => SaveOnce(result.GetValue(folder)!, result.GetValue(dieAt), result.GetValue(save)));
        return command;
    }

    public static IEnumerable<(string, string, bool)> Run()
    {
        var prepared = Directory.CreateTempSubdirectory("tavrin-twice-").FullName;
        var work = Directory.CreateTempSubdirectory("tavrin-twice-").FullName;
        var wrong = new List<string>();
        var pairs = 0;
        var steps = 0;
        try
        {
            // Two whole saves first, so that the kills meet a save and a backup.
            Start(prepared, -1, save: true);
            var (start, counted) = Start(prepared, -1, save: true);
            steps = counted;
            for (var first = 0; first < steps; first++)
            {
                for (var second = 0; second < steps; second++)
                {
                    Copy(prepared, work);
                    var (before, _) = Start(work, first, save: true);
                    var (recovered, _) = Start(work, second, save: true);
                    var (after, _) = Start(work, -1, save: false);
                    pairs++;
                    if (before != start + 1 || recovered < before || recovered > before + 1 || after < recovered || after > recovered + 1)
                        wrong.Add($"killed at steps {first} and {second}: {before} before, {recovered} after the first kill, {after} after the second");
                }
                Console.WriteLine($"saves killed twice: {pairs} of {steps * steps} pairs of steps");
            }
        }
        finally
        {
            Directory.Delete(prepared, recursive: true);
            Directory.Delete(work, recursive: true);
        }
        foreach (var line in wrong.Take(10))
            Console.WriteLine($"  {line}");
        yield return ("killed twice in a row", $"{pairs} pairs of {steps} steps: {wrong.Count} lost a save", wrong.Count == 0 && pairs > 0);
    }

    /// <summary>The coins that the process loaded, and how many file steps its save took when it was not killed.</summary>
    static (long Coins, int Steps) Start(string folder, int dieAt, bool save)
    {
        string[] arguments = ["soak", Verb, folder, "--die-at", dieAt.ToString(CultureInfo.InvariantCulture), .. save ? new[] { "--save" } : []];
        using var process = Process.Start(SoakVerb.StartAgain(arguments))!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        var loaded = lines.FirstOrDefault(l => l.StartsWith("loaded ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The saving process loaded nothing: {string.Join(" / ", lines)}");
        var steps = lines.FirstOrDefault(l => l.StartsWith("steps ", StringComparison.Ordinal));
        return (long.Parse(loaded["loaded ".Length..], CultureInfo.InvariantCulture), steps is null ? 0 : int.Parse(steps["steps ".Length..], CultureInfo.InvariantCulture));
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(to))
            File.Delete(file);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>
    /// Runs the game on <paramref name="host"/> up to its home screen and prints the coins it loaded; null, after
    /// saying so, when it never gets there.
    /// </summary>
    public static (Container Container, IWallet Wallet, Money Coin)? StartAndReport(HeadlessHost host)
    {
        if (!host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 1200))
        {
            Console.WriteLine("not started");
            return null;
        }
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var wallet = container.Resolve<IWallet>();
        var coin = container.Resolve<MoneyFactory>().Create<Coin>(1);
        Console.WriteLine($"loaded {(long)(double)wallet.GetAmountOf(coin.Type)}");
        Console.Out.Flush();
        return (container, wallet, coin);
    }

    static int SaveOnce(string folder, int dieAt, bool save)
    {
        using var host = new HeadlessHost(1, folder);
        if (StartAndReport(host) is not { } game)
            return 1;
        if (!save)
            return 0;
        var (container, wallet, coin) = game;
        var disk = new DyingDisk(dieAt);
        var worker = (SaveWorker)container.Resolve<ISaveWorker>();
        var file = new LocalSaveWorker(folder, disk);
        worker.LocalWorker = file;
        worker.RemoteWorker = file;
        wallet.Add(coin, "Soak");
        container.Resolve<ISaveScheduler>().ScheduleSave();
        host.Step();
        worker.Flush();
        Console.WriteLine($"steps {disk.Steps}");
        return 0;
    }

    /// <summary>The disk, until step N of the save: there the process kills itself, halfway through a write or before a rename.</summary>
    sealed class DyingDisk(int dieAt) : FileOperations
    {
        public int Steps { get; private set; }

        public override void WriteAllBytesDurably(string path, byte[] bytes)
        {
            if (Due())
            {
                base.WriteAllBytesDurably(path, bytes[..(bytes.Length / 2)]);
                Die();
            }
            base.WriteAllBytesDurably(path, bytes);
        }

        public override void Delete(string path)
        {
            if (Due())
                Die();
            base.Delete(path);
        }

        public override void Move(string source, string destination)
        {
            if (Due())
                Die();
            base.Move(source, destination);
        }

        public override void Replace(string source, string destination)
        {
            if (Due())
                Die();
            base.Replace(source, destination);
        }

        bool Due() => Steps++ == dieAt;

        static void Die()
        {
            Console.Out.Flush();
            Process.GetCurrentProcess().Kill();
            throw new InvalidOperationException("The process outlived its own kill");
        }
    }
}
