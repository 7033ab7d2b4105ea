using System.Diagnostics;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Wallet;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Tests.Host;

/// <summary>A level played in the real window with real mouse events, from the home screen to the next level.</summary>
public sealed class RoadWindowTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-road").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Start_tap_draw_and_shoot_win_next_and_quit_and_the_next_start_is_at_level_two_with_the_coins()
    {
        const int width = 540, height = 960;
        using var display = new VirtualDisplay();
        var data = Path.Combine(root, "data");
        var journal = Path.Combine(data, "analytics.jsonl");
        var log = Path.Combine(data, "game.log");
        using (var game = GameProcess.Start(AppContext.BaseDirectory, $"--data-dir {data} --window {width}x{height} --seed 7", new Dictionary<string, string?> { ["DISPLAY"] = display.Name }))
        {
            var window = Until(() => display.FindWindow("Tavrin"), TimeSpan.FromSeconds(20));
            Assert.True(window is not null, game.Output);
            Assert.True(Until(() => Journal(journal).Contains("\"activate_app\"") ? "home" : null, TimeSpan.FromSeconds(20)) is not null, game.Output);
            Thread.Sleep(500);

            // A tap anywhere but the settings starts the level; on a busy machine the home screen may not yet listen.
            var started = Until(() =>
            {
                if (!Journal(journal).Contains("\"LevelStarted\""))
                {
                    display.Click(window, width / 2, height * 2 / 3);
                    Thread.Sleep(700);
                }
                return Journal(journal).Contains("\"LevelStarted\"") ? "started" : null;
            }, TimeSpan.FromSeconds(20));
            Assert.True(started is not null, Told(game, data));

            // Drag down to draw and let go, again and again, as the aim sweeps over the stop's sleepers.
            var clock = Stopwatch.StartNew();
            while (!Journal(journal).Contains("\"result\":\"win\"") && clock.Elapsed < TimeSpan.FromSeconds(150))
            {
                display.Run("xdotool", $"mousemove --window {window} {width / 2} {height / 2} mousedown 1 "
                    + $"mousemove --window {window} {width / 2} {height * 2 / 3} sleep 0.05 mousemove --window {window} {width / 2} {height * 9 / 10} sleep 0.25 mouseup 1");
                Thread.Sleep(150);
            }
            Assert.Contains("\"result\":\"win\"", Journal(journal));

            // The completed window's Next stands wide and centred, three quarters down. It is pressed until the
            // second level loads; a press that comes after that only starts the second level, which changes nothing
            // that is looked at here.
            var next = Until(() =>
            {
                if (!Journal(log).Contains("Loading level 2"))
                {
                    display.Click(window, width / 2, height * 3 / 4);
                    Thread.Sleep(700);
                }
                return Journal(log).Contains("Loading level 2") ? "next" : null;
            }, TimeSpan.FromSeconds(30));
            Assert.True(next is not null, Told(game, data));
            Assert.True(Until(() => File.Exists(Path.Combine(data, "save.dat")) ? "saved" : null, TimeSpan.FromSeconds(20)) is not null, Told(game, data));

            game.Signal(15);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), game.Output);
            Assert.Equal(0, game.ExitCode);
        }

        using var again = new HeadlessHost(dataPath: data);
        Assert.True(again.RunUntil(() => again.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        var container = SceneContext.ApplicationContainer(again.Engine)!;
        Assert.Equal(2, container.Resolve<ILevelProvider>().CurrentLevelNumber);
        var coin = container.Resolve<MoneyFactory>().TypeOf(new Coin().Name);
        Assert.True(container.Resolve<IWallet>().GetAmountOf(coin) > (Amount)0);
    }

    /// <summary>What the game said: its terminal, the end of its log and of its analytics journal.</summary>
    static string Told(GameProcess game, string data) =>
        $"{game.Output}\n--- game.log\n{Tail(Path.Combine(data, "game.log"))}\n--- analytics.jsonl\n{Tail(Path.Combine(data, "analytics.jsonl"))}";

    static string Tail(string path) => string.Join('\n', Journal(path).Split('\n').TakeLast(40));

    static string Journal(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    static T? Until<T>(Func<T?> probe, TimeSpan timeout) where T : class
    {
        var until = DateTime.UtcNow + timeout;
        while (true)
        {
            if (probe() is { } found)
                return found;
            if (DateTime.UtcNow > until)
                return null;
            Thread.Sleep(100);
        }
    }
}
