/*
 * Boots the game over a temporary copy of its resources in which one file has been broken, and
 * checks how the start ends. DamagedResources makes the copy and the damage, the host is pointed
 * at that folder, and the tests then wait for the home screen or for a stop reason. Table rows
 * cover files that have usable defaults and files that have none, while a separate test breaks one
 * level area in many ways. In each case the message must begin with the path of the file and
 * contain the expected detail.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Ui;
using Newtonsoft.Json.Linq;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Configs;

/// <summary>
/// The real boot over a copy of the packed resources with one file damaged: the game reaches its home screen on
/// that file's defaults with a warning naming the file and the field, or, where no defaults can stand, stops its
/// start with one line naming them. Never a window left on an empty sky.
/// </summary>
public sealed class DamagedFileTests
{
    /// <summary>
    /// Owns its folder: the copy is made on construction and deleted on disposal, so the packed
    /// resources themselves are left untouched.
    /// </summary>
    sealed class DamagedResources : IDisposable
    {
        /// <summary>A copy of the packed resources, for a test to damage.</summary>
        public DamagedResources() => Copy(GameBoot.ResourceFolder, Folder);

        /// <summary>A copy with <paramref name="find"/> replaced in <paramref name="file"/>, or without the file when there is nothing to find.</summary>
        public DamagedResources(string file, string? find, string? replace)
            : this()
        {
            var path = File(file);
            if (find is null)
            {
                System.IO.File.Delete(path);
                return;
            }
            var text = System.IO.File.ReadAllText(path);
            // Guards the test itself: if the packed file changes and the text is no longer there,
            // the replacement would do nothing and the game would boot on a healthy file.
            Assert.Contains(find, text);
            System.IO.File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the folder exists by the time
        /// Copy is called.
        /// </summary>
        public string Folder { get; } = Directory.CreateTempSubdirectory("tavrin-resources-").FullName;

        /// <summary>
        /// This method hides the File class inside DamagedResources, which is why the calls here
        /// spell out System.IO.
        /// </summary>
        public string File(string file) => System.IO.Path.Combine(Folder, file);

        static void Copy(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file));
                // Creates the missing parent folders and does nothing for those already there, so
                // files can arrive in any order.
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                System.IO.File.Copy(file, target);
            }
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Polled from the first step on, so it has to answer false while there is no container or no
    /// level state yet. A prepared level without the window, or the window without a prepared
    /// level, does not count as home.
    /// </summary>
    static bool AtHome(HeadlessHost host) =>
        SceneContext.ApplicationContainer(host.Engine) is { } app
        && app.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared
        && app.Resolve<UiBuilder>().CurrentWindows.OfType<HomeWindow>().Any();

    /// <summary>
    /// Each row gives the file, the text to find, its replacement and a word the warning must
    /// contain; a null text deletes the file. Replacing "ids": [ with "ids": 3, "x": [ gives ids
    /// the wrong type while the old list moves to x, so the JSON itself still parses.
    /// </summary>
    public static TheoryData<string, string?, string?, string> FallingBack => new()
    {
        { "Settings/SoundSettings.json", "\"volume\": 0.55", "\"volume\": \"loud\"", "volume" },
        { "Settings/RemoteConfig.json", "\"url\": \"\"", "\"url\": [\"\"]", "url" },
        { "Settings/SerializationVersion.json", "\"currentVersion\": 8", "\"currentVersion\": \"eight\"", "currentVersion" },
        { "Settings/DebugTabSettings.json", "\"ids\": [", "\"ids\": 3, \"x\": [", "ids" },
        { "CacheSettings.json", "false", "\"sometimes\"", "isCacheEnabled" },
        { "Configs/slowmo.json", "0.3", "\"slow\"", "SlowmoMultiplier" },
        { "Configs/coin_reward.json", "\"RewardValue\": 25", "\"RewardValue\": -25", "RewardValue" },
        { "CacheSettings.json", null, null, "the file is missing" },
    };

    [Theory]
    [MemberData(nameof(FallingBack))]
    public void A_damaged_file_falls_back_to_its_defaults_with_a_warning_naming_it_and_the_field(string file, string? find, string? replace, string field)
    {
        // Using declarations are disposed in reverse, so the host is shut down before its resource
        // folder is deleted. Keep the resources declared first.
        using var resources = new DamagedResources(file, find, replace);
        using var log = new LogCapture();
        using var host = new HeadlessHost(resourceFolder: resources.Folder);

        // Arguments are evaluated from left to right, so the message holds the problems logged by
        // the end of the wait.
        Assert.True(host.RunUntil(() => AtHome(host), HeadlessHost.StartFrames), string.Join("\n", log.Problems));

        Assert.Null(host.Engine.App.StopReason);
        Assert.Contains(log.At(LogLevel.Warning), m => m.StartsWith("Resources/" + file + ": ", StringComparison.Ordinal) && m.Contains(field, StringComparison.Ordinal));
    }

    /// <summary>
    /// Same columns as FallingBack, but the last one is looked for in the stop reason instead of a
    /// warning.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Stopping => new()
    {
        { "Settings/SaveEncryption.json", "\"sgs\": \"", "\"sgs\": \"not base64 ", "sgs" },
        { "Configs/levels_order.json", "\"MainLevelsOrder\": [", "\"MainLevelsOrder\": 3, \"x\": [", "MainLevelsOrder" },
        { "Configs/level_keep.json", "\"IsEnemySleeping\": false}", "\"IsEnemySleeping\": \"maybe\"}", "IsEnemySleeping" },
        { "Levels/Generated/meadow_1.json", "\"at\": 9,", "\"at\": \"nine\",", "at" },
        { "Settings/SaveEncryption.json", null, null, "the file is missing" },
    };

    [Theory]
    [MemberData(nameof(Stopping))]
    public void A_damaged_file_that_no_defaults_can_stand_for_stops_the_start_with_one_line_naming_it_and_the_field(string file, string? find, string? replace, string field)
    {
        using var resources = new DamagedResources(file, find, replace);
        using var log = new LogCapture();
        using var host = new HeadlessHost(resourceFolder: resources.Folder);

        // Waits for either ending. A game that wrongly reaches home ends the wait at once and then
        // fails on the missing stop reason.
        Assert.True(host.RunUntil(() => host.Engine.App.StopReason is not null || AtHome(host), HeadlessHost.StartFrames), string.Join("\n", log.Problems));

        var line = host.Engine.App.StopReason;
        Assert.NotNull(line);
        Assert.StartsWith("Resources/" + file + ": ", line);
        Assert.Contains(field, line);
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// keep_2 is the area of level 16; a damaged one stops the start before the home screen, not the game at that
    /// level's end.
    /// </summary>
    [Theory]
    [InlineData("cut short", "line ")]
    [InlineData("{}", "path")]
    [InlineData("no stops", "stops")]
    [InlineData("an empty path", "path")]
    [InlineData("a one-point path", "path")]
    [InlineData("an unknown enemy type", "Giant")]
    [InlineData("at NaN", "stops[1].at")]
    [InlineData("at 1e9", "stops[1].at")]
    [InlineData("an unknown world", "scenery.world")]
    [InlineData("empty", "empty")]
    [InlineData("binary", "Unexpected character")]
    [InlineData("200 MB", "209715200 bytes")]
    public void A_damaged_level_area_stops_the_start_before_the_home_screen_with_one_line_naming_it(string damage, string said)
    {
        const string area = "Levels/Generated/keep_2.json";
        using var resources = new DamagedResources();
        var path = resources.File(area);
        var text = File.ReadAllText(path);
        // The second stop, because the expected message names stops[1].at. Its current value is
        // used below to find the text to replace.
        var stop = JObject.Parse(text)["stops"]![1]!;
        switch (damage)
        {
            case "200 MB":
                using (var file = File.OpenWrite(path))
                    file.SetLength(200L << 20);
                break;
            case "binary":
                File.WriteAllBytes(path, [0x1F, 0x8B, 0x08, 0x00, 0xFF, 0xFE, 0x00, 0x01]);
                break;
            default:
                // Damage to a member's structure goes through Replace on the parsed JSON, and
                // damage to single values edits the text. Cutting at half the length leaves JSON
                // that ends too early, and the last arm writes an empty file for the empty case.
                File.WriteAllText(path, damage switch
                {
                    "cut short" => text[..(text.Length / 2)],
                    "{}" => "{}",
                    "no stops" => Replace(text, "stops", new JArray()),
                    "an empty path" => Replace(text, "path", new JArray()),
                    "a one-point path" => Replace(text, "path", new JArray(new JArray(0, 0))),
                    "an unknown enemy type" => text.Replace("\"Big\"", "\"Giant\"", StringComparison.Ordinal),
                    "at NaN" => text.Replace($"\"at\": {stop["at"]},", "\"at\": \"NaN\",", StringComparison.Ordinal),
                    "at 1e9" => text.Replace($"\"at\": {stop["at"]},", "\"at\": 1e9,", StringComparison.Ordinal),
                    "an unknown world" => text.Replace("\"world\": \"keep\"", "\"world\": \"moon\"", StringComparison.Ordinal),
                    _ => "",
                });
                break;
        }
        using var log = new LogCapture();
        using var host = new HeadlessHost(resourceFolder: resources.Folder);

        Assert.True(host.RunUntil(() => host.Engine.App.StopReason is not null || AtHome(host), HeadlessHost.StartFrames), string.Join("\n", log.Problems));

        var line = host.Engine.App.StopReason;
        Assert.NotNull(line);
        // A stop reason alone is not enough: the start must also have ended without the home
        // window coming up.
        Assert.False(AtHome(host), "the home screen came up on a damaged area");
        Assert.StartsWith("Resources/" + area + ": ", line);
        Assert.Contains(said, line);
        Assert.DoesNotContain('\n', line);
    }

    /// <summary>
    /// Parses the text, sets one top-level member and writes it all out again. The result is
    /// well-formed JSON, so only the content of that member can be refused.
    /// </summary>
    static string Replace(string text, string member, JToken value)
    {
        var root = JObject.Parse(text);
        root[member] = value;
        return root.ToString();
    }
}
