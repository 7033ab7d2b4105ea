/*
 * Boots the game over a save file laid down beforehand, or over none, and checks both what the
 * running game made of it and what it wrote back. SaveKit encodes models into the bytes of
 * save.dat and decodes the file the game leaves. The order matters throughout: the file is written
 * before the host is created, progress is made through services from the container, and the file
 * is read only after the host has quit or been disposed.
 */
using Merrowin.Advertising;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves;
using Merrowin.Ui;
using Merrowin.Wallet;
using Newtonsoft.Json.Linq;
using Vorlyn.Game.Flow;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Saves;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Saves;

public sealed class StartupSaveTests
{
    readonly SaveKit kit = new();

    [Fact]
    public void The_booted_game_unblocks_saving_during_start_up_and_writes_a_save_asked_for_just_before_quitting()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Scenes.Game, 6000));
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        Assert.False(container.Resolve<ISaveContext>().IsBlocked);
        // No file exists after the start, so the one read below can only come from the save
        // scheduled next.
        Assert.False(File.Exists(Path.Combine(host.DataPath, "save.dat")));

        container.Resolve<ISaveScheduler>().ScheduleSave();
        // No frame is stepped after the request, so the save has to be written by quitting itself.
        host.Quit();

        var saved = kit.Read(File.ReadAllBytes(Path.Combine(host.DataPath, "save.dat")));
        Assert.Equal(8, saved.SaveModel!.Header.Version);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_booted_game_keeps_what_damaged_records_give_says_what_it_dropped_and_saves_its_progress_over_them()
    {
        using var folder = new TempFolder();
        // Two records are damaged in different ways. Level -5 makes its whole record unusable, so
        // the game starts at level 1; the wallet loses only its Gem account and keeps the 40
        // coins; the weapons are sound and apply as they are.
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(SaveKit.Model(
            new LevelSave { Level = -5 },
            new WalletSave { Accounts = [new AccountSave { Type = "Gem", Amount = 7 }, new AccountSave { Type = "Coin", Amount = 40 }] },
            new WeaponSave { CurrentWeapon = Bows.Fan, UnlockedWeapons = [Bows.Plain, Bows.Fan] })));
        using var log = new LogCapture();
        using (var host = new HeadlessHost(dataPath: folder.Path))
        {
            Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Scenes.Game, HeadlessHost.StartFrames));
            var container = SceneContext.ApplicationContainer(host.Engine)!;
            var levels = container.Resolve<ILevelProvider>();
            Assert.Equal(1, levels.CurrentLevelNumber);
            Assert.Equal(40.0, (double)container.Resolve<IWallet>().GetAmountOf(Coin.Instance));
            Assert.Equal(Bows.Fan, container.Resolve<IPlayerWeaponProvider>().CurrentWeapon);
            // Collection demands exactly these two problems in this order, so a further complaint
            // about the sound records would fail the test.
            Assert.Collection(log.Problems,
                line => Assert.StartsWith("""Dropped the save record "LevelSave", which is unusable: {"Level":-5}.""", line),
                line => Assert.Equal("""The save record "Wallet" drops an account of the unknown currency "Gem" that held 7 and had spent 0""", line));

            // Moving from 1 to 2 gives the game progress to save. The host is then disposed
            // without Quit, so the file must be rewritten by the end of this block.
            levels.MoveToNext();
            host.Step();
        }

        var saved = kit.Read(File.ReadAllBytes(folder.File("save.dat"))).SaveModel!;
        Assert.Equal(2, saved.Get<LevelSave>().Level);
        // Single also shows that the dropped Gem account is not written back.
        var coin = Assert.Single(saved.Get<WalletSave>().Accounts!);
        Assert.Equal(("Coin", 40.0), (coin.Type, coin.Amount));
        Assert.Equal([Bows.Plain, Bows.Fan], saved.Get<WeaponSave>().UnlockedWeapons);
    }

    /// <summary>
    /// A save whose remove-ads record cannot be read, at the last level number a save holds, with weapons that are
    /// none, unknown, repeated and no plain bow: every readable record applies, and the next save is one that loads
    /// again, with nothing lost but what could not be read.
    /// </summary>
    [Fact]
    public void The_booted_game_applies_every_readable_record_and_writes_back_only_what_loads_again()
    {
        using var folder = new TempFolder();
        // Built as JSON and not as a model, because a typed record could not hold the word
        // "perhaps" where a boolean belongs.
        var document = kit.Parser.ToJson(SaveKit.Model(
            new LevelSave { Level = int.MaxValue },
            new WalletSave { Accounts = [new AccountSave { Type = "Coin", Amount = 40 }] },
            new WeaponSave { CurrentWeapon = "Slingshot", UnlockedWeapons = [null!, "Slingshot", Bows.Fan, Bows.Fan] }));
        document["Ads"] = new JObject { ["ShouldDisable"] = "perhaps" };
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(document));
        using var log = new LogCapture();
        using (var host = new HeadlessHost(dataPath: folder.Path))
        {
            Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Scenes.Game, HeadlessHost.StartFrames));
            var container = SceneContext.ApplicationContainer(host.Engine)!;
            var levels = container.Resolve<ILevelProvider>();
            Assert.Equal(int.MaxValue, levels.CurrentLevelNumber);
            Assert.Equal(40.0, (double)container.Resolve<IWallet>().GetAmountOf(Coin.Instance));
            // The saved weapon is unknown, so the plain bow is taken in hand although the save did
            // not list it as unlocked.
            Assert.Equal(Bows.Plain, container.Resolve<IPlayerWeaponProvider>().CurrentWeapon);
            Assert.True(container.Resolve<IUnlockableWeaponProvider>().IsUnlocked(Bows.Fan));
            Assert.Single(log.Problems, line => line.StartsWith("Dropped the save record \"Ads\", which cannot be read", StringComparison.Ordinal));

            // The level number is at the top of its range, where adding one would wrap to a
            // negative number. It must stay at 2147483647, so that the saved record is still
            // usable.
            levels.MoveToNext();
            host.Step();
        }

        var saved = kit.Read(File.ReadAllBytes(folder.File("save.dat"))).SaveModel!;
        Assert.Empty(saved.Unreadable);
        Assert.True(saved.Get<LevelSave>().IsUsable);
        Assert.Equal(int.MaxValue, saved.Get<LevelSave>().Level);
        // From [null, Slingshot, Fan, Fan] the null and the unknown name are gone, the repeated
        // bow is kept once, and the plain bow has been added in front.
        Assert.Equal([Bows.Plain, Bows.Fan], saved.Get<WeaponSave>().UnlockedWeapons);
        Assert.Equal(Bows.Plain, saved.Get<WeaponSave>().CurrentWeapon);
        Assert.False(saved.Get<AdDisableSaveData>().ShouldDisable);
        Assert.Equal(40.0, Assert.Single(saved.Get<WalletSave>().Accounts!).Amount);
    }

    /// <summary>A save of 100,000 accounts of unknown currencies: the log sums them up and still holds the start that follows.</summary>
    [Fact]
    public void A_save_of_many_dropped_accounts_leaves_room_in_the_log_for_the_rest_of_the_start()
    {
        using var folder = new TempFolder();
        var accounts = Enumerable.Range(0, 100_000).Select(i => new AccountSave { Type = "Gem" + i, Amount = i });
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(SaveKit.Model(new WalletSave { Accounts = [.. accounts] })));
        // The clock is fixed, so the log's time stamps do not depend on when the test runs.
        using (var gameLog = new FileLogSink(folder.File("game.log"), () => DateTimeOffset.UnixEpoch))
        {
            // Sinks are registered on the static Log, so this one must be removed even when the
            // start throws, and before it is disposed. The host is declared inside the try and is
            // therefore gone before the sink is.
            Log.AddSink(gameLog);
            try
            {
                using var host = new HeadlessHost(dataPath: folder.Path);
                host.ToPreparedLevel();
            }
            finally
            {
                Log.RemoveSink(gameLog);
            }
        }

        var lines = File.ReadAllLines(folder.File("game.log"));
        // Four lines at most for 100,000 dropped accounts. The cut-off word matches both
        // "currency" and "currencies", so single reports and a summary are counted alike.
        Assert.True(lines.Count(line => line.Contains("unknown currenc", StringComparison.Ordinal)) <= 4, $"{lines.Length} lines in the log");
        Assert.Contains(lines, line => line.Contains("Loading level 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Quitting while the win is shown keeps the win as Next would: the save holds the next level and the coins of
    /// the level won, and the level flow does not move on.
    /// </summary>
    [Fact]
    public void Quitting_on_the_win_screen_saves_the_next_level_with_the_coins_won()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var app = host.ToPreparedLevel();
        var bot = new PointerBot(host) { PressNext = false };
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started, 600), bot.Describe());
        // Added after the level has started, as a reward for a kill would be, and the win is then
        // fired as a signal. The saved wallet must therefore hold exactly 9 coins.
        app.Resolve<IWallet>().Add(new Money(Coin.Instance, 9), "EnemyKilled");
        app.Resolve<SignalBus>().Fire(new LevelCompleting());
        var windows = app.Resolve<UiBuilder>();
        Assert.True(host.RunUntil(() => windows.CurrentWindows.Any(w => w is LevelCompletedWindow), 20 * 60));
        var levels = app.Resolve<ILevelProvider>();
        var states = app.Resolve<ILevelStateProvider>();

        host.Quit();

        // The level number has moved to 2 while the state is still Completing: quitting keeps the
        // win without running the flow on to the next level.
        Assert.Equal((2, LevelState.Completing), (levels.CurrentLevelNumber, states.CurrentState));
        var saved = kit.Read(File.ReadAllBytes(Path.Combine(host.DataPath, "save.dat"))).SaveModel!;
        Assert.Equal(2, saved.Get<LevelSave>().Level);
        Assert.Equal(9.0, Assert.Single(saved.Get<WalletSave>().Accounts!).Amount);
        Assert.Empty(log.Problems);
    }

    /// <summary>Named pipes in the save's and the temporary file's places: the game starts fresh and quits with its save refused, never waiting on a pipe.</summary>
    [Fact]
    public async Task Pipes_in_the_save_files_places_neither_hold_up_the_start_nor_the_quit()
    {
        using var folder = new TempFolder();
        foreach (var name in new[] { "save.dat", "save.dat.tmp" })
        {
            // Relies on the mkfifo command, so the test needs a Unix system. Its exit is awaited
            // so that the pipe is in place before the game looks for its save.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File(name));
            await mkfifo.WaitForExitAsync();
        }
        using var log = new LogCapture();

        // Opening a pipe that has no other end can block for good, and the host runs
        // synchronously. On a thread of its own with a limit of 60 seconds, a hang becomes a
        // failed test instead of a stuck run.
        var level = await Task.Run(() =>
        {
            using var host = new HeadlessHost(dataPath: folder.Path);
            Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Scenes.Game, HeadlessHost.StartFrames));
            var levels = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelProvider>();
            levels.MoveToNext();
            host.Quit();
            return levels.CurrentLevelNumber;
        }).WaitAsync(TimeSpan.FromSeconds(60));

        // The refused save does not undo the move: in memory the game is at level 2.
        Assert.Equal(2, level);
        // The two messages are told apart by the full file name, since "save.dat is" does not
        // occur in "save.dat.tmp is". The first may be logged more than once, the second exactly
        // once.
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains("save.dat is a named pipe", StringComparison.Ordinal));
        Assert.Single(log.At(LogLevel.Error), line => line.Contains("save.dat.tmp is a named pipe", StringComparison.Ordinal));
    }
}
