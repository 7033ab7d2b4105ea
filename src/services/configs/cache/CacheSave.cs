namespace Merrowin.Configs;

/// <summary>The document of "cache.dat": the cached records by key, in the order the keys were first cached.</summary>
public sealed class CacheSave
{
    public OrderedDictionary<string, Config> configs = new(StringComparer.Ordinal);
}
