/*
 * Serves configuration values from a loopback HTTP server to a real boot and checks what the game
 * then plays with, logs, caches and reports. Boot starts the server, registers its address and an
 * enabled cache, and runs the host to the home screen, so a test can read the resolved configs
 * straight away. Values that cannot be played must give way to the local default, and numbers out
 * of range must be bounded. Tests that need a second start or a finished journal share one data
 * folder and dispose of the first boot before going on.
 */
using Merrowin.Advertising.Interstitials.Configs;
using Merrowin.Advertising.Saves;
using Merrowin.Configs;
using Merrowin.Configs.Settings;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;
using Merrowin.Ui;
using Merrowin.Wallet.Configs;
using Newtonsoft.Json;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Configs;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Configs;

/// <summary>
/// Remote values that parse but cannot be played, served by a real HTTP server to the real boot with the cache on:
/// the game reaches its home screen on the key's local default, and the value does not stay in the cache.
/// </summary>
public sealed class PlayableConfigTests
{
    /// <summary>The game booted to its home screen against a server answering the values given.</summary>
    sealed class Boot : IDisposable
    {
        readonly LoopbackServer server;

        /// <summary>
        /// The data path comes from the caller, so two boots can follow each other on the same
        /// cache and journal.
        /// </summary>
        public Boot(string dataPath, params (string Key, string Text)[] values)
        {
            // The server answers with one JSON object whose members are strings; each string holds
            // a config's text, which can therefore be broken without breaking the answer.
            server = new LoopbackServer(LoopbackServer.Answer(JsonConvert.SerializeObject(values.ToDictionary(v => v.Key, v => v.Text))));
            Host = new HeadlessHost(dataPath: dataPath);
            // Both settings are registered before the first step, so the start finds them in place
            // when it fetches the configs.
            Host.Engine.Resources.Register(RemoteConfig.Path, new RemoteConfig { url = server.Url });
            Host.Engine.Resources.Register(CacheSettings.Path, new CacheSettings { isCacheEnabled = true });
            // App is null until the container exists, and the lifted comparison is then false, so
            // Resolve runs only once a level is prepared.
            Assert.True(Host.RunUntil(() => App?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared
                && App.Resolve<UiBuilder>().CurrentWindows.OfType<HomeWindow>().Any(), HeadlessHost.StartFrames), "No home screen with a prepared level");
            // One request for the whole start shows that the server was really asked, and that all
            // values came in a single answer.
            Assert.Equal(1, server.Requests);
        }

        public HeadlessHost Host { get; }

        public Container? App => SceneContext.ApplicationContainer(Host.Engine);

        /// <summary>
        /// Valid once the constructor has returned, since reaching the home screen needs the
        /// container. It resolves any registered class, not just configs.
        /// </summary>
        public T Config<T>() where T : class => App!.Resolve<T>();

        /// <summary>
        /// Decodes the cache file from disk, so it shows what a later start would read and not what
        /// the running game holds.
        /// </summary>
        public OrderedDictionary<string, Config> Cached() =>
            CacheSaver.Decode(File.ReadAllBytes(Path.Combine(Host.DataPath, CacheIoWorker.FileName))).configs;

        public void Dispose()
        {
            // The host goes first, so the game is not left running against a closed server.
            Host.Dispose();
            server.Dispose();
        }
    }

    /// <summary>
    /// The packed rows, used as the base for a remote value that differs from them only in its
    /// world.
    /// </summary>
    static string MeadowRows => File.ReadAllText(Path.Combine(GameBoot.ResourceFolder, "Configs", "level_meadow.json"));

    /// <summary>
    /// Each row gives the key served, the key used in the log and the cache, the remote text, and a
    /// sentence describing what should be played. The first two differ for level_meadow, which is
    /// reported and cached under level_.
    /// </summary>
    public static TheoryData<string, string, string, string> Unplayable => new()
    {
        { "levels_order", "levels_order", """{"TutorialLevelsOrder": ["nowhere"], "MainLevelsOrder": ["meadow_crowd"]}""", "level 1 plays meadow_tutorial" },
        { "levels_order", "levels_order", """{"TutorialLevelsOrder": [], "MainLevelsOrder": []}""", "level 1 plays meadow_tutorial" },
        { "level_meadow", "level_", """[{"LevelId": "meadow_tutorial", "AreaId": "void_9", "WorldId": "meadow"}]""", "level 1 plays meadow_tutorial" },
        { "level_meadow", "level_", MeadowRows.Replace("\"WorldId\": \"meadow\"", "\"WorldId\": \"moon\""), "level 1 plays meadow_tutorial" },
        { "level_meadow", "level_", "[]", "level 1 plays meadow_tutorial" },
        { "level_meadow", "level_", """x{"LevelId": "meadow_tutorial", "AreaId": "meadow_1", "WorldId": "meadow"}]""", "level 1 plays meadow_tutorial" },
        { "weapon_progression", "weapon_progression", """[{"Level": 1, "WeaponId": "Slingshot"}]""", "level 1 plays meadow_tutorial" },
        { "coin_reward", "coin_reward", """[{"EnemyType": "Basic", "RewardValue": -1000000}]""", "a Basic pays 10" },
        { "wallet_defaults", "wallet_defaults", """{"currencies": {"Coin": -5}}""", "a fresh game starts at 0 coins" },
        { "interstitial", "interstitial", """{"GlobalTimeCapping": 30, "SpecificCappings": [null]}""", "LevelCompleted LevelFailed cap for 60 s; LevelCompleted is free" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_remote_value_that_cannot_be_played_gives_way_to_its_local_default_and_leaves_the_cache(string key, string configKey, string text, string played)
    {
        using var data = new TempFolder();
        using var log = new LogCapture();
        using var boot = new Boot(data.Path, (key, text));

        var level = boot.Config<ILevelProvider>().CurrentLevel;
        // The expected sentence only picks which objects to look at; the text is then built from
        // their live values. If a -1000000 reward were applied, the result would read "a Basic
        // pays -1000000" and the comparison would fail.
        var shown = played switch
        {
            "level 1 plays meadow_tutorial" => $"level {level.LevelNumber} plays {level.Config.LevelId}",
            "a Basic pays 10" => $"a Basic pays {boot.Config<TavrinConfig>().CoinReward.Single(r => r.EnemyType == Vorlyn.Tavrin.Enemies.EnemyType.Basic).RewardValue}",
            "LevelCompleted LevelFailed cap for 60 s; LevelCompleted is free" => string.Join("; ", [
                .. boot.Config<InterstitialConfig>().General!.SpecificCappings.Select(c => $"{string.Join(" ", c.PlacementsGroup)} cap for {c.TimeCapping} s"),
                $"LevelCompleted is {(boot.Config<IAdCapping>().IsCapped("LevelCompleted") ? "capped" : "free")}"]),
            _ => $"a fresh game starts at {boot.Config<WalletConfig>().Defaults.Currencies["Coin"]} coins",
        };
        Assert.Equal(played, shown);
        // A refusal can be logged in two ways: as a config that cannot be used, or as an exception
        // while its values are applied. Either one is accepted as long as it names the config key.
        Assert.Contains(log.Problems, m => m.Contains($"config {configKey} cannot be used", StringComparison.Ordinal)
            || m.StartsWith($"Exception while applying primary config values for key {configKey},", StringComparison.Ordinal));
        Assert.False(boot.Cached().ContainsKey(configKey), "The refused value stayed in the cache");
    }

    /// <summary>The value's meta names an A/B test; the journal keeps what the analytics were sent.</summary>
    [Theory]
    [InlineData("""{"TutorialLevelsOrder": ["meadow_training"], "MainLevelsOrder": ["meadow_crowd"]}""", 1)]
    [InlineData("""{"TutorialLevelsOrder": [], "MainLevelsOrder": []}""", 0)]
    public void Only_a_value_that_is_applied_is_reported_as_applied_under_its_ab_test(string value, int reports)
    {
        using var data = new TempFolder();
        // The block is empty because booting is all that is needed. Leaving it disposes of the
        // host, so the journal is no longer being written when ReadAllLines opens it. The _meta
        // part in front of the value carries the test name and variant.
        using (new Boot(data.Path, ("levels_order", "_meta:{\"type\":\"every_time\",\"abTestName\":\"order\",\"abVariant\":\"b\"}" + value)))
        {
        }

        var journal = File.ReadAllLines(Path.Combine(data.Path, AnalyticsJournal.FileName));
        // Both texts must be on the same line, so reports of other tests do not count. The
        // playable order gives one line and the empty order none.
        Assert.Equal(reports, journal.Count(l => l.Contains($"\"event\":\"{ConfigAnalyticsRouter.AbTestEvent}\"", StringComparison.Ordinal) && l.Contains("\"ab_test_name\":\"order\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refused_answer_is_not_served_from_the_cache_once_the_server_is_mended()
    {
        using var data = new TempFolder();
        const string mended = """{"TutorialLevelsOrder": ["meadow_training"], "MainLevelsOrder": ["meadow_crowd"]}""";

        // This boot leaves its data folder behind for the next one. Had the refused value stayed
        // in the cache, the second start could pick it up there.
        using (new Boot(data.Path, ("levels_order", """{"MainLevelsOrder": []}""")))
        {
        }
        using var boot = new Boot(data.Path, ("levels_order", mended));

        // The mended order starts with meadow_training while the local default starts with
        // meadow_tutorial, so this level proves that the remote value was used.
        Assert.Equal("meadow_training", boot.Config<ILevelProvider>().CurrentLevel.Config.LevelId);
        Assert.Equal(mended, boot.Cached()["levels_order"].value);
    }

    /// <summary>
    /// Each row gives the key, the remote text, the numbers after bounding, and the members that
    /// must be warned about. For slowmo, 1e30 becomes 10 and -2 becomes 0.05, while 0.5 is within
    /// range, stays as it is and gets no warning.
    /// </summary>
    public static TheoryData<string, string, string, string[]> OutOfRange => new()
    {
        { "levels_settings", """{"LevelFailDelay": -3, "LevelCompleteDelay": 1e30}""", "0 10", ["LevelFailDelay", "LevelCompleteDelay"] },
        { "slowmo", """{"DelayBeforeSlowmo": 1e30, "SlowmoMultiplier": -2, "SlowmoTime": 0.5}""", "10 0.05 0.5", ["DelayBeforeSlowmo", "SlowmoMultiplier"] },
        { "interstitial", """{"GlobalTimeCapping": -30, "SpecificCappings": [{"PlacementsGroup": ["LevelFailed"], "TimeCapping": 1e9}]}""", "0 86400", ["GlobalTimeCapping", "TimeCapping"] },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Delays_durations_and_factors_are_bound_to_what_a_level_plays_in_with_a_warning(string key, string text, string bounded, string[] members)
    {
        using var data = new TempFolder();
        using var log = new LogCapture();
        using var boot = new Boot(data.Path, (key, text));

        var settings = boot.Config<LevelBasedConfigs>().LevelSettings;
        var slowmo = boot.Config<TavrinConfig>().SlowmoConfig;
        var ads = boot.Config<InterstitialConfig>().General!;
        // Only the numbers of the config under test are picked, in the order in which the row
        // lists them.
        float[] values = key switch
        {
            "slowmo" => [slowmo.DelayBeforeSlowmo, slowmo.SlowmoMultiplier, slowmo.SlowmoTime],
            "interstitial" => [ads.GlobalTimeCapping, ads.SpecificCappings.Single().TimeCapping],
            _ => [settings.LevelFailDelay, settings.LevelCompleteDelay],
        };
        // The invariant culture keeps the decimal point, so 0.05 reads the same on a machine that
        // writes commas.
        Assert.Equal(bounded, string.Join(" ", values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // Each warning is cut after its member name, leaving for example "The config slowmo:
        // SlowmoMultiplier ". Comparing whole lists also checks the order, and that no other
        // member was warned about.
        Assert.Equal(
            members.Select(m => $"The config {key}: {m} "),
            log.At(LogLevel.Warning).Where(m => m.StartsWith("The config ", StringComparison.Ordinal)).Select(m => m[..m.IndexOf(' ', $"The config {key}: ".Length)] + " "));
    }

    [Fact]
    public void The_configuration_objects_are_filled_levels_first_then_the_game_the_wallet_and_the_ads()
    {
        using var data = new TempFolder();
        // With no values given the server answers an empty object, so the order is checked on
        // local configs alone.
        using var boot = new Boot(data.Path);

        // The list is compared in order, so a new configurable object or a changed registration
        // order has to be reflected here.
        Assert.Equal(
            ["LevelBasedConfigs", "TavrinConfig", "WalletConfig", "InterstitialConfig"],
            boot.Config<IConfigurableProvider>().Configurables.Select(c => c.GetType().Name));
    }
}
