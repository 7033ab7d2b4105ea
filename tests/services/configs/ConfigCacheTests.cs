using System.Text;
using Merrowin.Configs;
using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;

namespace Vorlyn.Tavrin.Tests.Configs;

public sealed class ConfigCacheTests
{
    /// <summary>A provider whose answer the test changes between asks.</summary>
    sealed class Answers : IConfigProvider
    {
        public string? Text { get; set; }

        public string GetConfigOf(string key) => Text ?? throw new KeyNotFoundException(key);

        public string GetMultiConfigOf(string key) => GetConfigOf(key);
    }

    static (ConfigCache Cache, Answers Provider) NewCache()
    {
        var provider = new Answers();
        var cache = new ConfigCache { Provider = provider, MetaExtractor = new MetaExtractor(), VersionProvider = new VersionProvider() };
        cache.Initialize();
        return (cache, provider);
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "{\"priority\":1}", true)]
    [InlineData("{\"priority\":1}", "", false)]
    [InlineData("", "{\"type\":\"every_time\"}", true)]
    [InlineData("", "{\"type\":\"single_version\"}", true)]
    [InlineData("{\"type\":\"single_version\"}", "", false)]
    [InlineData("{\"type\":\"every_time\"}", "{\"type\":\"every_time\"}", true)]
    [InlineData("{\"priority\":5}", "{\"type\":\"every_time\"}", false)]
    [InlineData("{\"type\":\"every_time\"}", "{\"type\":\"concrete_version\",\"appVersion\":\"1.2.3\"}", false)]
    [InlineData("", "{\"type\":\"concrete_version\",\"appVersion\":\"1.2.3\"}", false)]
    [InlineData("{\"type\":\"every_time\"}", "{\"type\":\"concrete_version\"}", true)]
    [InlineData("{\"type\":\"custom\"}", "", true)]
    [InlineData("", "{\"type\":\"Every_Time\"}", false)]
    public void A_cached_value_yields_only_to_a_fresh_one_whose_meta_wins(string cachedMeta, string freshMeta, bool replaced)
    {
        var (cache, provider) = NewCache();
        provider.Text = Text(cachedMeta, "\"cached\"");
        Assert.Equal("\"cached\"", cache.GetOrUpdateConfig("k", false));

        provider.Text = Text(freshMeta, "\"fresh\"");

        Assert.Equal(replaced ? "\"fresh\"" : "\"cached\"", cache.GetOrUpdateConfig("k", false));
    }

    static string Text(string meta, string value) => meta.Length == 0 ? value : "_meta:" + meta + value;

    [Fact]
    public void A_broken_meta_block_is_kept_whole_as_a_forever_value()
    {
        var (cache, provider) = NewCache();
        provider.Text = "_meta{\"type\":\"every_time\"}";
        using var log = new LogCapture();

        Assert.Equal("_meta{\"type\":\"every_time\"}", cache.GetOrUpdateConfig("k", false));
        Assert.Equal(ConfigMetaType.Forever, cache.GetConfig("k", false)!.meta.type);
        Assert.Contains(log.At(LogLevel.Error), m => m.StartsWith("Failed to parse config with key: k.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cached_record_serves_when_the_provider_has_nothing_and_no_record_is_an_error()
    {
        var (cache, provider) = NewCache();
        using var log = new LogCapture();
        Assert.Throws<InvalidOperationException>(() => cache.GetOrUpdateConfig("k", false));
        Assert.Contains("Failed to fetch config from provider: k", log.At(LogLevel.Error));

        provider.Text = "1";
        cache.GetOrUpdateConfig("k", false);
        provider.Text = null;

        Assert.Equal("1", cache.GetOrUpdateConfig("k", false));
    }

    [Theory]
    [InlineData("1.2", 1, 2, 0)]
    [InlineData("1.x.7", 1, 0, 7)]
    [InlineData("3.4.5.6", 3, 4, 5)]
    [InlineData("", 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    public void Version_texts_parse_part_by_part(string? text, int major, int minor, int build)
    {
        Assert.Equal(new AppVersion(major, minor, build), new VersionProvider().ParseVersionString(text));
    }

    [Theory]
    [InlineData(null, "1.2.3", true)]
    [InlineData("1.2.2", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("2.0", "1.9.9", false)]
    public void A_version_is_new_when_none_was_stored_or_it_is_greater_and_the_running_one_is_stored(string? stored, string running, bool isNew)
    {
        var prefs = new PreferenceStore(null);
        if (stored is not null)
            prefs.SetString(VersionProvider.Key, stored);
        var versions = new VersionProvider { App = new AppState { Version = running }, Prefs = prefs };

        versions.Initialize();

        Assert.Equal((versions.ParseVersionString(running), isNew), (versions.CurrentVersion, versions.IsNewVersion));
        Assert.Equal(running, prefs.GetString(VersionProvider.Key));
    }

    [Fact]
    public void Versions_order_by_major_then_minor_then_build()
    {
        Assert.True(new AppVersion(1, 2, 3) < new AppVersion(1, 3, 0));
        Assert.True(new AppVersion(2, 0, 0) > new AppVersion(1, 9, 9));
        Assert.Equal("1.2.3", new AppVersion(1, 2, 3).ToString());
        Assert.Equal(((1 * 397) ^ 2) * 397 ^ 3, new AppVersion(1, 2, 3).GetHashCode());
    }

    [Fact]
    public void The_cache_file_is_indented_json_in_utf16_without_a_byte_order_mark()
    {
        var save = new CacheSave();
        save.configs["coin_reward"] = new Config("{\"amount\":\"a\\b\"}\r\n", new ConfigMeta { type = "every_time", priority = 2, abTestName = "test" });
        save.configs["level_"] = new Config("[1,2]", new ConfigMeta());

        var bytes = CacheSaver.Encode(save);

        const string expected = """
            {
              "configs": {
                "coin_reward": {
                  "meta": {
                    "type": "every_time",
                    "priority": 2,
                    "appVersion": null,
                    "abTestName": "test",
                    "abVariant": null
                  },
                  "value": "{\"amount\":\"a\\b\"}\r\n"
                },
                "level_": {
                  "meta": {
                    "type": "forever",
                    "priority": 0,
                    "appVersion": null,
                    "abTestName": null,
                    "abVariant": null
                  },
                  "value": "[1,2]"
                }
              }
            }
            """;
        Assert.Equal(Encoding.Unicode.GetBytes(expected.ReplaceLineEndings("\n")), bytes);
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal(0, bytes[1]);
        var back = CacheSaver.Decode(bytes);
        Assert.Equal(["coin_reward", "level_"], back.configs.Keys);
        Assert.Equal("{\"amount\":\"a\\b\"}\r\n", back.configs["coin_reward"].value);
        Assert.Equal("test", back.configs["coin_reward"].meta.abTestName);
        Assert.Equal("{\n  \"configs\": {}\n}", Encoding.Unicode.GetString(CacheSaver.Encode(new CacheSave())));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"configs\":{}}")]
    [InlineData("{\"CONFIGS\":{\"k\":{\"value\":\"1\",\"meta\":{\"priority\":3}}},\"other\":1}")]
    public void A_file_reads_back_ignoring_case_and_unknown_members(string text)
    {
        var save = CacheSaver.Decode(Encoding.Unicode.GetBytes(text));

        if (save.configs.TryGetValue("k", out var config))
            Assert.Equal(("1", 3, "forever"), (config.value, config.meta.priority, config.meta.type));
        else
            Assert.Empty(save.configs);
    }
}
