using Merrowin.Configs;
using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Tests.Configs;

public sealed class MetaExtractorTests
{
    readonly MetaExtractor extractor = new();

    [Theory]
    [InlineData("[1, 2]", "forever", 0, null, "[1, 2]")]
    [InlineData("_meta:{\"type\":\"every_time\",\"priority\":2}[1, 2]", "every_time", 2, null, "[1, 2]")]
    [InlineData("_meta{\"type\":\"every_time\",\"priority\":2}[1, 2]", "every_time", 2, null, "[1, 2]")]
    [InlineData("_meta {\"type\":\"every_time\",\"priority\":2}[1, 2]", "every_time", 2, null, " [1, 2]")]
    [InlineData("_meta:{\"Type\":\"single_version\",\"PRIORITY\":3,\"AbTestName\":\"t\",\"x\":1}{\"a\":1}", "single_version", 3, "t", "{\"a\":1}")]
    [InlineData("_meta:{\"type\":\"every_time\",\"nested\":{\"a\":{}}}7", "every_time", 0, null, "7")]
    [InlineData("_meta:{\"type\":null}7", null, 0, null, "7")]
    [InlineData("_meta:{\"priority\":1}", "forever", 1, null, "")]
    public void Splits_the_meta_block_off_the_value(string text, string? type, int priority, string? abTest, string value)
    {
        var config = extractor.SplitConfig(text);

        Assert.Equal((type, priority, abTest, value), (config.meta.type, config.meta.priority, config.meta.abTestName, config.value));
    }

    [Theory]
    [InlineData("_meta:{\"type\":\"every_time\"")]
    [InlineData("_meta{\"type\":\"every_time\"}")]
    public void A_block_that_is_not_closed_or_is_followed_by_nothing_fails(string text)
    {
        Assert.Throws<FormatException>(() => extractor.SplitConfig(text));
    }

    [Fact]
    public void A_meta_member_of_the_wrong_type_fails_with_the_reader_error()
    {
        Assert.ThrowsAny<JsonException>(() => extractor.SplitConfig("_meta:{\"priority\":\"high\"}[1]"));
    }
}
