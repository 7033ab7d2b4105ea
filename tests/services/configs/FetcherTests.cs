using Merrowin.Configs;
using Merrowin.Platform;
using Merrowin.Platform.Resources;

namespace Vorlyn.Tavrin.Tests.Configs;

public sealed class FetcherTests : IDisposable
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(null);

    ConfigFetcher Loaded(params (string Key, string Text)[] defaults)
    {
        var fetcher = new ConfigFetcher { ServiceWrapper = new ResourcesConfigWrapper(engine.Resources) };
        fetcher.SetDefault(defaults.Select(d => KeyValuePair.Create(d.Key, d.Text)));
        fetcher.StartFetching();
        fetcher.Wait();
        return fetcher;
    }

    [Theory]
    [InlineData("[1,2,3]", "level_1", "[1]", "level_2", " [2,3] ")]
    [InlineData("[1,2]", "level_1", "[1]", "level_2", "[]", "level_3", "[2]")]
    [InlineData("[]", "level_1", "[]", "level_2", " [ ] ")]
    [InlineData("[4]", "level_1", "  ", "LEVEL_2", "[4]", "other", "[9]")]
    [InlineData("[]", "other", "[9]")]
    public void A_multi_config_merges_the_arrays_of_its_prefix_and_skips_empty_ones(string merged, params string[] pairs)
    {
        var fetcher = Loaded([.. pairs.Chunk(2).Select(p => (p[0], p[1]))]);

        Assert.Equal(merged, fetcher.GetMultiConfigOf("Level_"));
    }

    [Theory]
    [InlineData("x{\"LevelId\":\"a\"}]")]
    [InlineData("{\"LevelId\":\"a\"}")]
    [InlineData("[{\"LevelId\":\"a\"}] [2]")]
    [InlineData("[{\"LevelId\":\"a\"}")]
    [InlineData("7")]
    public void A_multi_config_part_that_is_not_one_json_array_fails_the_merge_and_names_itself(string part)
    {
        var fetcher = Loaded(("level_1", "[{\"LevelId\":\"b\"}]"), ("level_2", part));

        var error = Assert.Throws<FormatException>(() => fetcher.GetMultiConfigOf("level_"));

        Assert.Contains("\"level_2\"", error.Message);
    }

    [Fact]
    public void An_unknown_key_names_every_stored_key_in_order()
    {
        var fetcher = Loaded(("b", "1"), ("a", "2"));

        var error = Assert.Throws<KeyNotFoundException>(() => fetcher.GetConfigOf("c"));

        Assert.Equal("Config of c wasn't found. Available configs are: , a, b", error.Message);
        Assert.Equal("2", fetcher.GetConfigOf("A"));
    }

    [Fact]
    public void An_answer_that_is_already_there_is_taken_in_the_start_itself_so_no_wait_depends_on_the_pool()
    {
        var fetcher = new ConfigFetcher { ServiceWrapper = new ResourcesConfigWrapper(engine.Resources) };
        fetcher.SetDefault([KeyValuePair.Create("a", "1")]);

        fetcher.StartFetching();

        Assert.True(fetcher.IsLoaded);
        Assert.True(fetcher.WaitFor(new TaskCompletionSource().Task).IsCompleted);
    }

    [Fact]
    public void Reads_before_the_fetch_and_a_second_start_fail()
    {
        var fetcher = new ConfigFetcher { ServiceWrapper = new ResourcesConfigWrapper(engine.Resources) };
        fetcher.SetDefault([KeyValuePair.Create("a", "1")]);

        Assert.Equal(ConfigFetcher.NotLoadedError, Assert.Throws<InvalidOperationException>(() => fetcher.GetConfigOf("a")).Message);
        Action waitUnstarted = () => fetcher.WaitFor(Task.CompletedTask);
        Assert.Equal(ConfigFetcher.NotStartedError, Assert.Throws<InvalidOperationException>(waitUnstarted).Message);
        fetcher.StartFetching();
        fetcher.Wait();
        Assert.Equal(ConfigFetcher.StartedOnceError, Assert.Throws<InvalidOperationException>(fetcher.StartFetching).Message);
        Assert.Equal(ConfigFetcher.StartedOnceError, Assert.Throws<InvalidOperationException>(() => fetcher.SetDefault([])).Message);
        Assert.Equal("1", fetcher.GetConfigOf("a"));
    }

    [Fact]
    public void A_local_default_arrives_with_line_breaks_for_its_markers_and_overrides_a_seeded_default()
    {
        engine.Resources.Register("Configs/Tip", new TextAsset("Tip", "\"one<NEWLINE>two\""u8.ToArray()));

        var fetcher = Loaded(("tip", "old"), ("kept", "1"));

        Assert.Equal("\"one\r\ntwo\"", fetcher.GetConfigOf("tip"));
        Assert.Equal([KeyValuePair.Create("tip", "\"one\r\ntwo\""), KeyValuePair.Create("kept", "1")], fetcher.GetAllConfigPairs());
    }
}
