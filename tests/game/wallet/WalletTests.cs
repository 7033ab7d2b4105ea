/*
 * Runs the wallet inside whole games that load from and save to a folder of their own. The usual
 * path is to write a save file, start a SavedGame on it, change the wallet, save, and decode the
 * file again with the kit. The file is decoded only after the game's using block has ended,
 * because disposing the game is its quit and may still write. Log captures opened around a step
 * check which problems it reports, often as the exact list.
 */
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Worker;
using Merrowin.Testing;
using Merrowin.Wallet;
using Vorlyn.Tavrin.Tests.Saves;

namespace Vorlyn.Tavrin.Tests.Wallet;

public class WalletTests
{
    /// <summary>
    /// Encodes the files that games start from and decodes those they leave behind.
    /// </summary>
    readonly SaveKit kit = new();

    [Fact]
    public async Task The_fixture_file_is_applied_at_start_up_and_coins_reach_the_file_with_the_next_save()
    {
        using var folder = new TempFolder();
        File.Copy(TestPaths.Fixture("save-v8.dat"), folder.File("save.dat"));
        using (var game = new SavedGame(folder.Path))
        {
            await game.StartUp();
            var coin = TestCoin.Instance;
            Assert.Equal(((Amount)125, (Amount)3), (game.Wallet.GetAmountOf(coin), game.Wallet.GetAccount(coin)!.Spent));

            // The fixture's 125 becomes 130, while the 3 spent stays, since receiving money is no
            // spending.
            game.Wallet.Add(new Money(coin, 5), "EnemyKilled");
            game.Save();
        }

        var saved = kit.Read(File.ReadAllBytes(folder.File("save.dat"))).SaveModel!;
        var account = Assert.Single(saved.Get<WalletSave>().Accounts!);
        Assert.Equal(("Coin", 130.0, 3.0), (account.Type, account.Amount, account.Spent));
        // The backup holds the same bytes as the new save, not those of the fixture it replaced.
        Assert.Equal(File.ReadAllBytes(folder.File("save.dat")), File.ReadAllBytes(folder.File("save.dat.bak")));
    }

    [Fact]
    public async Task A_fresh_game_starts_from_the_defaults_and_saves_nothing_before_start_up_ends()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        using var game = new SavedGame(folder.Path);

        // Asked for before start-up, this save is refused with a warning. It is not made up for
        // later either: after start-up there is still no file.
        game.Save();
        await game.StartUp();

        Assert.Contains("Save was not performed - Initial", log.At(LogLevel.Warning));
        Assert.False(File.Exists(folder.File("save.dat")));
        // The coin has an account even without a save file, so only its sums need checking.
        var account = game.Wallet.GetAccount(TestCoin.Instance)!;
        Assert.Equal(((Amount)0, (Amount)0), (account.Amount, account.Spent));
    }

    [Fact]
    public async Task A_wallet_record_naming_an_unknown_currency_keeps_its_other_accounts_and_the_next_save_writes_the_live_wallet()
    {
        using var folder = new TempFolder();
        // The unknown currency comes first, so the coin's account survives only if reading goes on
        // after the drop. The flags record shows that the records beside the wallet are loaded
        // too.
        var stored = new WalletSave { Accounts = [new AccountSave { Type = "Gem", Amount = 40, Spent = 1 }, new AccountSave { Type = "Coin", Amount = 40, Spent = 2 }] };
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(SaveKit.Model(stored, new FlagsSave { Removed = true })));
        using (var game = new SavedGame(folder.Path, typeof(Flags)))
        {
            using var log = new LogCapture();
            await game.StartUp();

            Assert.Equal(["The save record \"Wallet\" drops an account of the unknown currency \"Gem\" that held 40 and had spent 1"], log.Problems);
            Assert.Equal(((Amount)40, (Amount)2), (game.Wallet.GetAmountOf(TestCoin.Instance), game.Wallet.GetAccount(TestCoin.Instance)!.Spent));
            Assert.True(game.Resolve<Flags>().Removed);
            // 40 + 5 = 45 is what the file must hold. The dropped "Gem" account is gone from it,
            // because the save is made from the live wallet and not from the record that was read.
            game.Wallet.Add(new Money(TestCoin.Instance, 5), "EnemyKilled");
            game.Save();
        }

        var saved = kit.Read(File.ReadAllBytes(folder.File("save.dat"))).SaveModel!;
        var account = Assert.Single(saved.Get<WalletSave>().Accounts!);
        Assert.Equal(("Coin", 45.0, 2.0), (account.Type, account.Amount, account.Spent));
    }

    /// <summary>
    /// Two accounts of the coin among a thousand of unknown currencies: the later coin account is kept, and the log
    /// names a few of the dropped accounts and counts the rest, instead of one line for each.
    /// </summary>
    [Fact]
    public async Task A_record_of_many_dropped_accounts_keeps_the_later_of_two_coin_accounts_and_sums_up_its_warnings()
    {
        using var folder = new TempFolder();
        // Gem0 to Gem999, each holding its own index, so every warning can be matched to its
        // account.
        var unknown = Enumerable.Range(0, 1_000).Select(i => new AccountSave { Type = "Gem" + i, Amount = i });
        var stored = new WalletSave { Accounts = [new AccountSave { Type = "Coin", Amount = 12 }, .. unknown, new AccountSave { Type = "Coin", Amount = 30, Spent = 4 }] };
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(SaveKit.Model(stored)));
        using var game = new SavedGame(folder.Path);
        using var log = new LogCapture();

        await game.StartUp();

        var coin = game.Wallet.GetAccount(TestCoin.Instance)!;
        // The later account replaces the earlier one; the two are not summed, which would give 42.
        Assert.Equal((30.0, 4.0), ((double)coin.Amount, (double)coin.Spent));
        // Three dropped accounts are named and the other 997 are counted, 1000 in all. The count
        // comes last, after the line on the double coin account, which stands at the end of the
        // record.
        Assert.Equal(
        [
            "The save record \"Wallet\" drops an account of the unknown currency \"Gem0\" that held 0 and had spent 0",
            "The save record \"Wallet\" drops an account of the unknown currency \"Gem1\" that held 1 and had spent 0",
            "The save record \"Wallet\" drops an account of the unknown currency \"Gem2\" that held 2 and had spent 0",
            "The save record \"Wallet\" holds two accounts of \"Coin\": it keeps the later, which holds 30, and drops the earlier, which held 12",
            "The save record \"Wallet\" drops 997 more accounts of unknown currencies",
        ], log.Problems);
    }

    /// <summary>
    /// On a full disk the save fails, is named once however often it is asked for, and is written at quit once
    /// the disk has room again, with the coins of that moment.
    /// </summary>
    [SmallDiskFact]
    public async Task A_save_that_failed_on_a_full_disk_is_written_at_quit_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var coin = TestCoin.Instance;
        using var log = new LogCapture();
        using (var game = new SavedGame(disk.Path))
        {
            await game.StartUp();
            // Filled only after start-up, so that the saves alone meet the full disk.
            disk.Fill();
            game.Wallet.Add(new Money(coin, 5), "EnemyKilled");
            var worker = game.Resolve<ISaveWorker>();
            game.Save();
            // Each save is flushed before the next is asked for, so there are two failed attempts
            // and not one merged one. Only the first may log an error.
            worker.Flush();
            game.Save();
            worker.Flush();
            Assert.False(File.Exists(Path.Combine(disk.Path, "save.dat")));
            Assert.Single(log.At(LogLevel.Error), line => line.StartsWith("The save could not be written to save.dat", StringComparison.Ordinal));

            game.Wallet.Add(new Money(coin, 2), "EnemyKilled");
            // Room must be made before the using block ends, because disposing the game makes the
            // last attempt.
            disk.Empty();
        }

        var saved = kit.Read(File.ReadAllBytes(Path.Combine(disk.Path, "save.dat"))).SaveModel!;
        // 5 + 2 = 7: the write at quit takes the wallet as it is then, not the state of 5 coins
        // that failed earlier. No save was asked for after the last 2 coins.
        Assert.Equal(7.0, Assert.Single(saved.Get<WalletSave>().Accounts!).Amount);
        Assert.Contains("The save was written to save.dat again", log.At(LogLevel.Info));
    }

    /// <summary>
    /// Amount and spent are judged one by one: the bad one becomes 0 and the good one is kept. An
    /// amount of -40 with 3 spent loads as 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 3, "amount NaN", 0, 3)]
    [InlineData(double.PositiveInfinity, 3, "amount Infinity", 0, 3)]
    [InlineData(-40, 3, "amount -40", 0, 3)]
    [InlineData(40, double.NegativeInfinity, "spent -Infinity", 40, 0)]
    [InlineData(40, -3, "spent -3", 40, 0)]
    public async Task A_balance_that_is_not_a_finite_sum_of_0_or_more_is_refused_from_the_save_file_as_0(double amount, double spent, string refused, double balance, double totalSpent)
    {
        using var folder = new TempFolder();
        var stored = new WalletSave { Accounts = [new AccountSave { Type = "Coin", Amount = amount, Spent = spent }] };
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(SaveKit.Model(stored)));
        using var game = new SavedGame(folder.Path);
        using var log = new LogCapture();

        await game.StartUp();

        Assert.Equal([$"The save record \"Wallet\" refuses the {refused} of the account \"Coin\" and takes 0"], log.Problems);
        var account = game.Wallet.GetAccount(TestCoin.Instance)!;
        Assert.Equal((balance, totalSpent), ((double)account.Amount, (double)account.Spent));
    }

    [Fact]
    public async Task A_negative_balance_earned_in_play_is_written_to_the_save_file_as_0()
    {
        using var folder = new TempFolder();
        using (var game = new SavedGame(folder.Path))
        {
            await game.StartUp();
            // Opened after start-up, so the list holds only what the play and the save report.
            using var log = new LogCapture();
            // The wallet itself takes the negative sum; the refusal comes only when the save
            // record is made.
            game.Wallet.Add(new Money(TestCoin.Instance, -1_000_000), "EnemyKilled");
            game.Save();

            // Checked with no flush in between, so the record has to be built within the call to
            // Save.
            Assert.Equal(["The save record \"Wallet\" refuses the amount -1000000 of the account \"Coin\" and takes 0"], log.Problems);
        }

        var saved = kit.Read(File.ReadAllBytes(folder.File("save.dat"))).SaveModel!;
        Assert.Equal(0.0, Assert.Single(saved.Get<WalletSave>().Accounts!).Amount);
    }

    [Fact]
    public async Task Transactions_fire_with_the_balance_after_them_and_spending_past_it_is_refused()
    {
        using var folder = new TempFolder();
        using var game = new SavedGame(folder.Path);
        await game.StartUp();
        var fired = new List<TransactionCompleted>();
        // Subscribed after start-up, so only the transactions below are counted.
        game.Resolve<SignalBus>().Subscribe<TransactionCompleted>(fired.Add);
        var coin = TestCoin.Instance;

        game.Wallet.Add(new Money(coin, 15), "EnemyKilled");
        Assert.True(game.Wallet.TrySpend(new Money(coin, 3), "Shop"));
        // 15 - 3 leaves 12, so 13 is too much. The refused spend fires nothing, which is why two
        // signals are expected below.
        Assert.False(game.Wallet.TrySpend(new Money(coin, 13), "Shop"));

        // Each entry is the balance after the transaction, the total spent, the signed amount and
        // the type; a spend of 3 is reported as -3.
        Assert.Equal([(15.0, 0.0, 15.0, TransactionType.Received), (12.0, 3.0, -3.0, TransactionType.Spend)],
            fired.Select(f => ((double)f.Value, (double)f.TotalSpent, (double)f.Transaction.Amount, f.Transaction.Type)));
    }

    [Fact]
    public async Task Asking_about_a_currency_without_account_creates_none_but_a_refused_spend_leaves_an_empty_one()
    {
        using var folder = new TempFolder();
        using var game = new SavedGame(folder.Path);
        await game.StartUp();
        var gem = TestGem.Instance;

        Assert.Equal((Amount)0, game.Wallet.GetAmountOf(gem));
        Assert.False(game.Wallet.CanSpend(new Money(gem, 1)));
        // This has to be checked before TrySpend, which opens an account even when it refuses.
        Assert.Null(game.Wallet.GetAccount(gem));
        Assert.False(game.Wallet.TrySpend(new Money(gem, 1), "Shop"));
        Assert.Equal((Amount)0, game.Wallet.GetAccount(gem)!.Amount);
    }

    [Fact]
    public async Task Money_of_another_currency_is_refused_by_an_account()
    {
        using var folder = new TempFolder();
        using var game = new SavedGame(folder.Path);
        await game.StartUp();

        // The money goes straight to the coin's account, past the wallet, so that the account's
        // own check is what refuses it. The message names the money's type first and the account's
        // second.
        var failure = Assert.Throws<InvalidOperationException>(() => game.Wallet.GetAccount(TestCoin.Instance)!.Add(new Money(TestGem.Instance, 1), "x"));

        Assert.Equal($"Can not operate with currency of type {typeof(TestGem).FullName}. Account currency type: {typeof(TestCoin).FullName}", failure.Message);
    }
}
