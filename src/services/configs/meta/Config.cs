using Newtonsoft.Json;

namespace Merrowin.Configs;

/// <summary>A value text without its meta block, and the meta: the cache's record and the result of a split.</summary>
public sealed class Config
{
    public ConfigMeta meta;
    public string value;

    [JsonConstructor]
    public Config(string? value, ConfigMeta? meta)
    {
        this.meta = meta ?? new ConfigMeta();
        this.value = value ?? "";
    }
}
