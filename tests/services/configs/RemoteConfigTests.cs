using System.Text;
using Merrowin.Configs;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;
using Merrowin.Testing;

namespace Vorlyn.Tavrin.Tests.Configs;

/// <summary>The configuration start-up against a real HTTP server on loopback.</summary>
public sealed class RemoteConfigTests
{
    static readonly Dictionary<string, string> Defaults = new()
    {
        ["coin_reward"] = "{\"amount\":1,\"kind\":\"Coins\"}",
        ["level_1"] = "[1]",
        ["level_2"] = "[2,3]",
    };

    static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(5000);

    sealed class RecordingAnalytics : IMobileAnalytics
    {
        public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

        public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((eventName, parameters));

        public void SetUserProperty(string name, string value)
        {
        }
    }

    static byte[] Values(params (string Key, string Text)[] values) =>
        LoopbackServer.Answer(Newtonsoft.Json.JsonConvert.SerializeObject(values.ToDictionary(v => v.Key, v => v.Text)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_remote_value_overrides_its_default_and_the_cache_is_written_at_once(bool cacheEnabled)
    {
        using var server = new LoopbackServer(Values(("COIN_REWARD", "{\"amount\":7}"), ("level_3", "[4]")));
        using var boot = new ConfigBoot(server.Url, Defaults, cacheEnabled);

        boot.StartAndFinish();

        Assert.Equal((7, RewardKind.Gems), (boot.Config.Reward.Amount, boot.Config.Reward.Kind));
        Assert.Equal([1, 2, 3, 4], boot.Config.Levels);
        Assert.Equal(TimeSpan.Zero, boot.Elapsed);
        var cached = CacheSaver.Decode(File.ReadAllBytes(boot.CacheFile)).configs;
        Assert.Equal(("{\"amount\":7}", "[1,2,3,4]"), (cached["coin_reward"].value, cached["level_"].value));
        Assert.Empty(boot.Log.Problems);
    }

    [Fact]
    public void With_no_address_the_fetch_ends_at_once_without_network_or_warning()
    {
        using var boot = new ConfigBoot(url: "", Defaults);

        boot.StartAndFinish();

        Assert.True(boot.Remote.IsLoaded);
        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.Empty(boot.Log.Problems);
        Assert.True(File.Exists(boot.CacheFile));
    }

    [Fact]
    public void A_server_that_never_answers_lets_the_game_start_on_its_defaults_at_the_timeout()
    {
        using var server = new LoopbackServer(() => new TaskCompletionSource<byte[]>().Task);
        using var boot = new ConfigBoot(server.Url, Defaults);
        var frames = 0;
        boot.Engine.AddSystem(Merrowin.Platform.EngineStage.Frame, () => frames++);

        var apply = boot.Start();
        boot.StepUntil(() => boot.Elapsed >= Timeout - TimeSpan.FromMilliseconds(100) || apply.IsCompleted, 0.1f);
        Assert.False(apply.IsCompleted);
        Assert.True(frames >= 49, $"{frames} frames ran while waiting");
        boot.StepUntil(() => boot.Elapsed >= Timeout, 0.1f);
        boot.StepUntil(() => apply.IsCompleted);

        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.Contains("Configs fetching timeout reached.", boot.Log.At(LogLevel.Warning));
        Assert.False(File.Exists(boot.CacheFile));

        // The request gives up on its own, and the cache is written once the fetch is over.
        boot.StepUntil(() => File.Exists(boot.CacheFile), 0.1f);
        Assert.True(boot.Elapsed >= HttpRemoteConfigService.RequestTimeout);
        Assert.Contains(boot.Log.At(LogLevel.Exception), m => m.Contains($"no answer from {server.Url} within 10 s", StringComparison.Ordinal));
        Assert.Contains("Remote config loading error: canceled = False, faulted = True, timedOut = True", boot.Log.At(LogLevel.Error));
    }

    [Fact]
    public void The_module_reads_waits_and_writes_on_the_engine_of_its_container_while_another_engine_runs()
    {
        using var server = new LoopbackServer(() => new TaskCompletionSource<byte[]>().Task);
        using var boot = new ConfigBoot(server.Url, Defaults, cacheEnabled: true, anotherEngineRuns: true);

        var apply = boot.Start();
        boot.StepUntil(() => server.Requests == 1);
        // The clock stops at the timeout: the timeout handler runs on the thread pool, and a clock that ran on while
        // it waits for a thread would reach the request's own limit and end the fetch first.
        boot.StepUntil(() => boot.Elapsed >= Timeout, 0.1f);
        boot.StepUntil(() => apply.IsCompleted);

        Assert.True(boot.Elapsed >= Timeout);
        Assert.Contains("Configs fetching timeout reached.", boot.Log.At(LogLevel.Warning));
        Assert.Equal((1, RewardKind.Coins), (boot.Config.Reward.Amount, boot.Config.Reward.Kind));
        Assert.Equal([1, 2, 3], boot.Config.Levels);
        Assert.False(File.Exists(boot.CacheFile));
        boot.StepUntil(() => File.Exists(boot.CacheFile), 0.1f);
        Assert.True(boot.Elapsed >= HttpRemoteConfigService.RequestTimeout);
    }

    [Fact]
    public void An_answer_after_the_timeout_is_not_taken()
    {
        var answer = new TaskCompletionSource<byte[]>();
        using var server = new LoopbackServer(() => answer.Task);
        using var boot = new ConfigBoot(server.Url, Defaults, cacheEnabled: true);

        var apply = boot.Start();
        boot.StepUntil(() => server.Requests == 1);
        boot.StepUntil(() => boot.Elapsed >= Timeout, 0.1f);
        boot.StepUntil(() => apply.IsCompleted);
        answer.SetResult(Values(("coin_reward", "{\"amount\":9}"), ("late_only", "1")));
        boot.StepUntil(() => File.Exists(boot.CacheFile));

        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.True(boot.Remote.IsLoaded);
        Assert.Equal(Defaults["coin_reward"], boot.Remote.GetConfigOf("coin_reward"));
        Assert.Throws<KeyNotFoundException>(() => boot.Remote.GetConfigOf("late_only"));
        Assert.Equal(Defaults["coin_reward"], CacheSaver.Decode(File.ReadAllBytes(boot.CacheFile)).configs["coin_reward"].value);
    }

    public static TheoryData<string, string> BadServers => new()
    {
        { "refused", "could not reach" },
        { "status", "answered 500 Internal Server Error" },
        { "text", "is not a JSON object of key to value text" },
        { "array", "is not a JSON object of key to value text: it is not a JSON object" },
        { "number", "the value of \"coin_reward\" is not a text" },
        { "trailing", "is not a JSON object of key to value text: Additional text" },
        { "huge", "is over 1 MiB" },
        { "huge-declared", "is over 1 MiB" },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_bad_server_is_one_clear_line_and_the_game_starts_on_its_defaults(string kind, string line)
    {
        var huge = "{\"coin_reward\":\"" + new string('x', HttpRemoteConfigService.MaxAnswerBytes) + "\"}";
        using var server = new LoopbackServer(kind switch
        {
            "status" => LoopbackServer.Answer("{}", status: 500),
            "text" => LoopbackServer.Answer("<html>not here</html>"),
            "array" => LoopbackServer.Answer("[\"coin_reward\"]"),
            "number" => LoopbackServer.Answer("{\"coin_reward\":7}"),
            "trailing" => LoopbackServer.Answer("{\"coin_reward\":\"{}\"} {}"),
            "huge" => LoopbackServer.Answer(huge, withLength: false),
            "huge-declared" => LoopbackServer.Answer(huge),
            _ => LoopbackServer.Answer("{}"),
        });
        using var boot = new ConfigBoot(kind == "refused" ? LoopbackServer.RefusingUrl() : server.Url, Defaults);

        boot.StartAndFinish();

        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.Equal(TimeSpan.Zero, boot.Elapsed);
        Assert.True(File.Exists(boot.CacheFile));
        Assert.Single(boot.Log.At(LogLevel.Exception), m => m.Contains(line, StringComparison.Ordinal));
        Assert.Contains(boot.Log.At(LogLevel.Error), m => m.StartsWith("Firebase remote configs error code ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("status")]
    [InlineData("text")]
    public void An_address_with_a_login_or_a_token_is_logged_without_them(string kind)
    {
        using var server = new LoopbackServer(LoopbackServer.Answer(kind == "text" ? "nothing" : "{}", status: kind == "status" ? 500 : 200));
        var plain = new Uri(kind == "refused" ? LoopbackServer.RefusingUrl() : server.Url);
        var secret = $"http://player:hunter2@{plain.Authority}{plain.AbsolutePath}?token=s3cr3t#key=k3y";
        using var boot = new ConfigBoot(secret, Defaults);

        boot.StartAndFinish();

        Assert.Equal(1, boot.Config.Reward.Amount);
        var line = Assert.Single(boot.Log.At(LogLevel.Exception), m => m.StartsWith(nameof(RemoteConfigException), StringComparison.Ordinal) || m.Contains("Remote config:", StringComparison.Ordinal));
        Assert.Contains(plain.GetLeftPart(UriPartial.Path) + (kind == "refused" ? ": " : " "), line);
        Assert.DoesNotContain(boot.Log.Entries, e => e.Message.Contains("hunter2", StringComparison.Ordinal) || e.Message.Contains("s3cr3t", StringComparison.Ordinal) || e.Message.Contains("k3y", StringComparison.Ordinal) || e.Message.Contains("player", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ftp://player:hunter2@config.example/config.json?token=s3cr3t#key=k3y")]
    [InlineData("/config.json?token=s3cr3t#key=k3y")]
    [InlineData("file:///config.json?token=s3cr3t#key=k3y")]
    [InlineData("config.json?token=s3cr3t")]
    [InlineData("mailto:player@config.example?subject=s3cr3t")]
    public void An_address_that_is_no_http_one_is_refused_without_its_login_query_or_fragment(string address)
    {
        using var boot = new ConfigBoot(address, Defaults);

        boot.StartAndFinish();

        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.Single(boot.Log.At(LogLevel.Exception), m => m.Contains("is not an absolute http or https address", StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Log.Entries, e => e.Message.Contains("hunter2", StringComparison.Ordinal) || e.Message.Contains("s3cr3t", StringComparison.Ordinal) || e.Message.Contains("k3y", StringComparison.Ordinal) || e.Message.Contains("player", StringComparison.Ordinal));
    }

    /// <summary>The client follows only http and https; an answer that sends it elsewhere is a bad answer like any other.</summary>
    [Theory]
    [InlineData("file:///etc/config.json?token=s3cr3t")]
    [InlineData("file://")]
    [InlineData("ftp://player:hunter2@config.example/config.json?token=s3cr3t")]
    [InlineData("http://[::1")]
    public void A_redirect_that_cannot_be_followed_is_one_clear_line_and_the_game_starts_on_its_defaults(string location)
    {
        using var server = new LoopbackServer(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var boot = new ConfigBoot(server.Url, Defaults);

        boot.StartAndFinish();

        Assert.Equal(1, boot.Config.Reward.Amount);
        var line = Assert.Single(boot.Log.At(LogLevel.Exception));
        Assert.Contains(nameof(RemoteConfigException) + ": Remote config: ", line);
        Assert.Contains(new Uri(server.Url).GetLeftPart(UriPartial.Path), line);
        Assert.DoesNotContain(boot.Log.Entries, e => e.Message.Contains("s3cr3t", StringComparison.Ordinal) || e.Message.Contains("hunter2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cached_value_survives_a_restart_until_a_fresh_value_wins_by_its_meta()
    {
        var data = Directory.CreateTempSubdirectory("tavrin-config-").FullName;
        try
        {
            int Run(string remoteText)
            {
                using var server = new LoopbackServer(Values(("coin_reward", remoteText), ("level_3", "[4]")));
                using var boot = new ConfigBoot(server.Url, Defaults, cacheEnabled: true, dataPath: data);
                boot.StartAndFinish();
                Assert.Equal([1, 2, 3, 4], boot.Config.Levels);
                return boot.Config.Reward.Amount;
            }

            Assert.Equal(5, Run("{\"amount\":5}"));
            var written = File.ReadAllBytes(Path.Combine(data, CacheIoWorker.FileName));
            Assert.Equal(6 - 1, Run("{\"amount\":6}"));
            Assert.Equal(written, File.ReadAllBytes(Path.Combine(data, CacheIoWorker.FileName)));
            Assert.True(File.Exists(Path.Combine(data, CacheIoWorker.FileName + ".bak")));
            Assert.Equal(8, Run("_meta:{\"type\":\"every_time\"}{\"amount\":8}"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(new byte[] { 0x7B })]
    [InlineData(new byte[] { 0x00, 0xD8, 0x41, 0x00 })]
    [InlineData(new byte[] { 0x5B, 0x00, 0x5D, 0x00 })]
    public void An_unreadable_cache_file_is_a_warning_and_an_empty_cache(byte[] garbage)
    {
        using var boot = new ConfigBoot(url: "", Defaults, cacheEnabled: true);
        File.WriteAllBytes(boot.CacheFile, garbage);

        boot.StartAndFinish();

        Assert.Equal(1, boot.Config.Reward.Amount);
        Assert.Contains(boot.Log.At(LogLevel.Warning), m => m.StartsWith("cache.dat could not be read", StringComparison.Ordinal));
        Assert.Equal(["coin_reward", "level_"], CacheSaver.Decode(File.ReadAllBytes(boot.CacheFile)).configs.Keys);
    }

    public static TheoryData<string> NotRegular => FilesInPlace.NotRegular;

    /// <summary>/dev/zero never ends and a pipe waits for a writer that never comes: neither may hold the splash.</summary>
    [Theory]
    [MemberData(nameof(NotRegular))]
    public async Task What_is_not_a_regular_file_in_the_caches_place_is_a_warning_and_an_empty_cache(string kind)
    {
        var (reward, warnings) = await FilesInPlace.Bounded(() =>
        {
            using var boot = new ConfigBoot(url: "", Defaults, cacheEnabled: true);
            FilesInPlace.Put(kind, boot.CacheFile);
            boot.StartAndFinish();
            return (boot.Config.Reward.Amount, boot.Log.At(LogLevel.Warning).ToList());
        });

        Assert.Equal(1, reward);
        Assert.Contains(warnings, m => m.StartsWith("cache.dat could not be read", StringComparison.Ordinal) && m.EndsWith(", not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_of_an_ab_test_is_reported_once_and_a_multi_config_never()
    {
        var analytics = new RecordingAnalytics();
        using var server = new LoopbackServer(Values(
            ("coin_reward", "_meta:{\"type\":\"every_time\",\"abTestName\":\"rewards\",\"abVariant\":\"b\"}{\"amount\":2}"),
            ("level_3", "[4]")));
        using var boot = new ConfigBoot(server.Url, Defaults, cacheEnabled: true, analytics: analytics);

        boot.StartAndFinish();

        Assert.Equal(2, boot.Config.Reward.Amount);
        var (name, parameters) = Assert.Single(analytics.Events);
        Assert.Equal(ConfigAnalyticsRouter.AbTestEvent, name);
        Assert.Equal(
            [AnalyticsParameter.Text("config_name", "coin_reward"), AnalyticsParameter.Text("ab_test_name", "rewards"), AnalyticsParameter.Text("variant", "b")],
            parameters);
    }

    [Fact]
    public void A_variant_left_out_is_sent_without_a_value()
    {
        var analytics = new RecordingAnalytics();
        using var boot = new ConfigBoot(url: "", new Dictionary<string, string> { ["coin_reward"] = "{\"amount\":3}" }, analytics: analytics);
        var router = (ConfigAnalyticsRouter)boot.Container.Resolve<IConfigAnalyticsRouter>();
        boot.StartAndFinish();

        router.SendEventAboutAppliedConfig("other", false, "_meta:{\"abTestName\":\"t\"}{}");

        Assert.Equal(AnalyticsParameter.Text("variant", null), Assert.Single(analytics.Events).Parameters[2]);
    }
}
