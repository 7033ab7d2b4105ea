using Merrowin.Configs;
using Merrowin.Platform.Logging;
using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Tests.Configs;

public sealed class FillingTests
{
    readonly Parser parser = new();

    [Fact]
    public void Members_match_ignoring_case_nulls_and_unknown_members_are_skipped_and_enums_read_by_name_or_number()
    {
        var reward = parser.ParseJson<Reward>("{\"AMOUNT\":3,\"kind\":\"Coins\",\"note\":null,\"extra\":[1]}");
        Assert.Equal((3, RewardKind.Coins, "unset"), (reward.Amount, reward.Kind, reward.Note));

        Assert.Equal(RewardKind.Gems, parser.ParseJson<Reward>("{\"kind\":1}").Kind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    [InlineData("_meta:{}{\"amount\":1}")]
    [InlineData("{\"amount\":")]
    public void An_empty_null_or_broken_text_fails_the_parse(string text)
    {
        Assert.ThrowsAny<JsonException>(() => parser.ParseJson<Reward>(text));
    }

    [Fact]
    public void A_type_member_never_chooses_the_class()
    {
        var text = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"amount\":2}";

        var value = parser.ParseJson<object>(text);
        var reward = parser.ParseJson<Reward>(text);

        Assert.IsNotType<FileInfo>(value);
        Assert.Equal(2, reward.Amount);
    }

    [Fact]
    public void A_key_nobody_knows_leaves_the_constructor_value_and_says_why_in_order()
    {
        using var boot = new ConfigBoot(url: null, new Dictionary<string, string> { ["level_1"] = "[1]" });

        boot.StartAndFinish();

        Assert.Equal(-1, boot.Config.Reward.Amount);
        Assert.Equal([1], boot.Config.Levels);
        var lines = boot.Log.Problems.ToList();
        var primary = lines.FindIndex(m => m.StartsWith("Exception while applying primary config values for key coin_reward, mc: False", StringComparison.Ordinal));
        var secondary = lines.FindIndex(m => m.StartsWith("Exception while applying secondary (!!!) config values for key coin_reward", StringComparison.Ordinal));
        var unassigned = lines.FindIndex(m => m.Contains("No such key in ConfigFetcher: coin_reward. The property will be unassigned.", StringComparison.Ordinal));
        Assert.True(primary >= 0 && primary < secondary && secondary < unassigned, string.Join("\n", lines));
        Assert.Contains("Config of coin_reward wasn't found", lines[secondary]);
    }

    [Fact]
    public void A_second_object_of_the_same_class_is_ignored()
    {
        var provider = new ConfigurableProvider();
        var first = new SampleConfig();

        provider.AddObjectToConfigure(first);
        provider.AddObjectToConfigure(new SampleConfig());

        Assert.Same(first, Assert.Single(provider.Configurables));
    }

    [Fact]
    public void Only_post_processor_classes_are_made()
    {
        var error = Assert.Throws<ArgumentException>(() => new PostProcessorsFactory().Create(typeof(string)));

        Assert.Equal("postProcessorType", error.ParamName);
        Assert.IsType<EmptyPostProcessor>(new PostProcessorsFactory().Create(typeof(EmptyPostProcessor)));
    }

    [Fact]
    public void The_local_default_replaces_a_remote_text_that_does_not_parse()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer("{\"coin_reward\":\"{\\\"amount\\\":\\\"many\\\"}\"}"));
        using var boot = new ConfigBoot(server.Url, new Dictionary<string, string> { ["coin_reward"] = "{\"amount\":4}" });

        boot.StartAndFinish();

        Assert.Equal(4, boot.Config.Reward.Amount);
        Assert.Contains(boot.Log.At(LogLevel.Error), m => m.StartsWith("Exception while applying primary config values for key coin_reward", StringComparison.Ordinal));
    }
}
