using Newtonsoft.Json;

namespace Merrowin.Configs;

/// <summary>
/// Splits the meta block off a value text. The block is the JSON object after the first "_meta" (and an optional
/// colon); whatever stands around it stays in the value as it was.
/// </summary>
public sealed class MetaExtractor : IMetaExtractor
{
    public const string MetaProperty = "_meta";

    static readonly JsonSerializerSettings Reading = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public Config SplitConfig(string config)
    {
        var at = config.IndexOf(MetaProperty, StringComparison.Ordinal);
        if (at < 0)
            return new Config(config, new ConfigMeta());
        var (start, end) = FindBlock(config, at);
        var meta = JsonConvert.DeserializeObject<ConfigMeta>(config[start..(end + 1)], Reading) ?? new ConfigMeta();
        var rest = config.Remove(start, end - start + 1);
        var wordEnd = at + MetaProperty.Length;
        if (wordEnd >= rest.Length)
            throw new FormatException("No value follows the meta block: \n" + config);
        var word = rest[wordEnd] == ':' ? MetaProperty.Length + 1 : MetaProperty.Length;
        return new Config(rest.Remove(at, word), meta);
    }

    /// <summary>The first brace at depth 0 from the word on, to the brace that brings the depth back to 0.</summary>
    static (int Start, int End) FindBlock(string text, int from)
    {
        var depth = 0;
        var start = from;
        for (var i = from; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '}':
                    if (--depth == 0)
                        return (start, i);
                    break;
                case '{':
                    if (depth == 0)
                        start = i;
                    depth++;
                    break;
            }
        }
        throw new FormatException("Could not extract meta. \n" + text);
    }
}
