/*
 * Checks how saves are loaded into saveables, built from them, chosen between two copies and
 * handed over. Most loading tests pass JSON through Read, which encodes and parses it like a
 * stored file, then let the Saver fill the two registered saveables. One test runs a whole game on
 * a temporary folder to see what is written after a failed load. The solver and holder tests stand
 * apart and do not use the Saver.
 */
using Merrowin.Platform.Logging;
using Merrowin.Saves;
using Merrowin.Saves.Conflicts;
using Merrowin.Saves.Data;
using Newtonsoft.Json.Linq;
using Vorlyn.Tavrin.Tests.Wallet;

namespace Vorlyn.Tavrin.Tests.Saves;

public class LoadingTests
{
    readonly SaveKit kit = new();
    readonly SaveablesRegistry registry = new();
    readonly Progress progress = new();
    readonly Flags flags = new();
    readonly Saver saver;

    /// <summary>
    /// Injectors are registered before the Saver is used, because it needs one for each saveable.
    /// Progress is registered before Flags, and a built save lists its records in that order.
    /// </summary>
    public LoadingTests()
    {
        var injector = new SaveInjector();
        injector.AutoRegisterSaves();
        saver = new Saver { SaveablesRegistry = registry, SaveInjector = injector };
        registry.Register(progress);
        registry.Register(flags);
    }

    [Fact]
    public void A_fresh_game_prepares_every_initial_record()
    {
        // Set away from its initial value, so that the reset to false can be seen.
        flags.Removed = true;

        saver.LoadFromSave(new InitialSaveData());

        Assert.Equal((1, false), (progress.Level, flags.Removed));
    }

    [Fact]
    public void A_save_without_a_record_of_a_saveable_prepares_that_one_and_loads_the_rest()
    {
        saver.LoadFromSave(Read("""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"TestFlags":{"Removed":true}}"""));

        // Level 1 is the initial value, since the save has no progress record; Removed comes from
        // the save.
        Assert.Equal((1, true), (progress.Level, flags.Removed));
    }

    /// <summary>
    /// The first record has a list but level 0, the second a valid level but no list. Either fault
    /// drops the whole record, so level 5 is not kept and the level becomes 1.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":0,"Items":[]}""")]
    [InlineData("""{"Level":5}""")]
    public void A_record_without_its_list_or_below_level_1_counts_as_absent(string record)
    {
        using var log = new LogCapture();

        // With three dollar signs only triple braces insert a value, so the JSON's own braces stay
        // as text.
        saver.LoadFromSave(Read($$$"""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"TestProgress":{{{record}}},"TestFlags":{"Removed":true}}"""));

        Assert.Equal((1, true), (progress.Level, flags.Removed));
        // The warning quotes the dropped record in full, so its content can still be found in the
        // log.
        Assert.Contains(log.At(LogLevel.Warning), line => line.StartsWith($"Dropped the save record \"TestProgress\", which is unusable: {record}.", StringComparison.Ordinal));
        var written = kit.Parser.ToJson(saver.CreateSave().Result!);
        // The next save holds a fresh record at level 1 in place of the dropped one.
        Assert.Equal(1, (int)written["TestProgress"]!["Level"]!);
    }

    [Fact]
    public async Task A_record_that_fails_to_apply_costs_only_its_own_saveable_and_the_next_save_writes_what_it_holds()
    {
        using var folder = new TempFolder();
        // Level 13 is the value that fails to apply; the old bow and the extra field are there to
        // show whether anything of the refused record lingers.
        var stored = """{"Level":13,"Items":["old bow"],"Extra":{"kept":true}}""";
        File.WriteAllBytes(folder.File("save.dat"), kit.Encode(JObject.Parse($$$"""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"TestProgress":{{{stored}}},"TestFlags":{"Removed":true}}""")));
        // The file must exist before StartUp loads it, and the block disposes the game before the
        // file is read again below.
        using (var game = new SavedGame(folder.Path, typeof(Progress), typeof(Flags)))
        {
            using var log = new LogCapture();
            await game.StartUp();

            Assert.Contains(log.At(LogLevel.Error), line => line.StartsWith("Error during deserializing: ", StringComparison.Ordinal) && line.Contains("level 13 does not exist"));
            Assert.Contains(log.At(LogLevel.Error), line => line.Contains($"Could not insert into {typeof(Progress).FullName}", StringComparison.Ordinal));
            Assert.Contains(log.At(LogLevel.Warning), line => line.StartsWith($"Dropped the save record \"TestProgress\", which could not be applied: {stored}.", StringComparison.Ordinal));
            var (loaded, loadedFlags) = (game.Resolve<Progress>(), game.Resolve<Flags>());
            // The refused level 13 leaves progress at its initial 1, while the flags record is
            // still applied.
            Assert.Equal((1, true), (loaded.Level, loadedFlags.Removed));
            loaded.Level = 2;
            loaded.Items.Add("new bow");
            loadedFlags.Removed = false;
            game.Save();
        }

        var written = kit.Packer.Unpack(File.ReadAllBytes(folder.File("save.dat")))!;
        // Compares the whole record, so a leftover old bow or Extra field would fail as well as a
        // wrong level.
        Assert.True(JToken.DeepEquals(JObject.Parse("""{"Level":2,"Items":["new bow"]}"""), written["TestProgress"]));
        Assert.False((bool)written["TestFlags"]!["Removed"]!);
    }

    [Fact]
    public void Building_a_save_takes_every_record_in_registry_order_under_the_current_version()
    {
        progress.Level = 6;
        // Taken before the save is built, so that its time stamp can be bracketed between two
        // readings of the clock.
        var before = DateTime.UtcNow;

        var model = saver.CreateSave().Result!;

        Assert.Equal([typeof(ProgressSave), typeof(FlagsSave)], model.Components.Select(c => c.GetType()));
        Assert.Equal(8, model.Header.Version);
        Assert.InRange(model.TimeStamp, before, DateTime.UtcNow);
    }

    [Fact]
    public void A_saveable_without_injector_stops_the_save()
    {
        // No injector exists for this type, and the save must fail as a whole rather than leave
        // the record out silently.
        registry.Register(new Unregistered());

        var failure = Assert.Throws<InvalidOperationException>(() => saver.CreateSave());

        Assert.Equal($"No save injector found for type {typeof(Unregistered).FullName} - probably, you forget to register type", failure.Message);
    }

    /// <summary>
    /// Two intact but empty copies give BothEmpty and two corrupted ones BothCorrupted. Where one
    /// copy holds records it wins, and a corrupted other side does not prevent that.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, ConflictSolveStatus.BothEmpty)]
    [InlineData(true, true, false, false, ConflictSolveStatus.BothCorrupted)]
    [InlineData(true, false, false, true, ConflictSolveStatus.Solved)]
    [InlineData(false, true, true, false, ConflictSolveStatus.Solved)]
    public void The_solver_takes_a_copy_that_holds_records(bool localCorrupted, bool remoteCorrupted, bool localHasRecords, bool remoteHasRecords, ConflictSolveStatus status)
    {
        var local = new LocalSaveData(Copy(localCorrupted, localHasRecords));
        var remote = new RemoteSaveData(Copy(remoteCorrupted, remoteHasRecords));

        var result = new AutoConflictSolver().Solve(local, remote);

        Assert.Equal(status, result.Status);
        // In the solved cases just one side has records, so localHasRecords is enough to pick the
        // expected one. In the others the result must be null.
        Assert.Same(status == ConflictSolveStatus.Solved ? (localHasRecords ? local : remote) : null, result.Result);
    }

    [Fact]
    public async Task A_retrieval_before_the_save_is_set_completes_when_it_comes_and_the_next_one_waits()
    {
        var holder = new SaveHolder();
        var first = holder.RetreiveAsync();
        Assert.False(first.IsCompleted);

        var save = new InitialSaveData();
        holder.SetSave(save);

        Assert.Same(save, await first);
        // The first retrieval used up the save, so another one waits for the next SetSave.
        Assert.False(holder.RetreiveAsync().IsCompleted);
    }

    /// <summary>
    /// Corruption takes precedence over hasRecords; an intact copy without records has a null model
    /// and no error.
    /// </summary>
    static SaveParsingResult Copy(bool corrupted, bool hasRecords) =>
        corrupted ? SaveParsingResult.Corrupted : new SaveParsingResult(hasRecords ? SaveKit.Model(new FlagsSave()) : null, false);

    LocalSaveData Read(string json) => new(kit.Read(kit.Encode(JObject.Parse(json))));

    /// <summary>
    /// Its methods stay empty because the test needs only a registered type that has no injector.
    /// </summary>
    sealed class Unregistered : ISaveable
    {
        public void PrepareInitial()
        {
        }

        public void OnPostLoad(TimeSpan timeSinceSave, DateTime utcNow)
        {
        }
    }
}
