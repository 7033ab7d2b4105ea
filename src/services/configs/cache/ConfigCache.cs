/*
 * Answers configuration lookups from stored records, setting each against a fresh one from the
 * provider. GetOrUpdateConfig takes the cached record, fetches anew and lets the rule chain
 * choose; GetConfig fetches only when nothing is stored. Both go through FetchFresh, which turns
 * failures into null or a bare record, and Store, which refuses forgotten keys. Provider must be
 * set and Initialize called before values are requested.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>
/// Keeps, for every applied key, the record that won, and decides by a chain of rules on the fresh record's meta
/// whether a fresh record from <see cref="Provider"/> replaces it.
/// </summary>
public class ConfigCache : IConfigCache, IConfigProvider, IInitializable
{
    [Inject]
    public IMetaExtractor MetaExtractor { get; set; } = null!;

    [Inject]
    public IVersionProvider VersionProvider { get; set; } = null!;

    public IConfigProvider Provider { get; set; } = null!;

    readonly OrderedDictionary<string, Config> configs = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys barred from storage; nothing in this class removes them again, not even loading a save.
    /// </summary>
    readonly HashSet<string> forgotten = new(StringComparer.Ordinal);
    IConfigRule rule = null!;

    public virtual string GetOrUpdateConfig(string key, bool useMultiConfig)
    {
        var cached = GetConfig(key, useMultiConfig);
        var fresh = FetchFresh(key, useMultiConfig);
        var used = cached;
        // For a forgotten key cached is null, so the fresh value is returned on each call, yet
        // Store does not keep it.
        if (fresh is not null && (cached is null || rule.ShouldReplace(cached.meta, fresh.meta)))
        {
            Store(key, fresh);
            used = fresh;
        }
        // With no fresh record, because the fetch failed or gave empty text, the cached value is
        // still served; only when both are lacking does this throw.
        return used?.value ?? throw new InvalidOperationException("No value for the config \"" + key + "\": none is cached and the provider has none");
    }

    public virtual Config? GetConfig(string key, bool useMultiConfig)
    {
        if (forgotten.Contains(key))
            return null;
        if (configs.TryGetValue(key, out var cached))
            return cached;
        var fresh = FetchFresh(key, useMultiConfig);
        if (fresh is not null)
            Store(key, fresh);
        return fresh;
    }

    public virtual void Forget(string key)
    {
        configs.Remove(key);
        forgotten.Add(key);
    }

    void Store(string key, Config config)
    {
        if (!forgotten.Contains(key))
            configs[key] = config;
    }

    /// <summary>
    /// Despite its name this loads: the save's records replace the current ones. Deserialize goes
    /// the other way and copies them out in the same order.
    /// </summary>
    public virtual void Serialize(CacheSave save)
    {
        configs.Clear();
        foreach (var (key, config) in save.configs)
            configs[key] = config;
    }

    public virtual CacheSave Deserialize()
    {
        var save = new CacheSave();
        foreach (var (key, config) in configs)
            save.configs[key] = config;
        return save;
    }

    public virtual string GetConfigOf(string key) => GetOrUpdateConfig(key, false);

    public virtual string GetMultiConfigOf(string key) => GetOrUpdateConfig(key, true);

    /// <summary>
    /// Order matters: priority is weighed first, and the later rules are asked only on a tie. With
    /// equal priorities and both types "forever", each rule passes on, and the end of the chain
    /// answers false, so the cached record stays.
    /// </summary>
    public virtual void Initialize() =>
        rule = new PriorityRule(new EveryTimeRule(new ConcreteVersionRule(VersionProvider, new NewVersionRule(VersionProvider, new TypeRule(null)))));

    Config? FetchFresh(string key, bool useMultiConfig)
    {
        string text;
        try
        {
            text = useMultiConfig ? Provider.GetMultiConfigOf(key) : Provider.GetConfigOf(key);
        }
        catch (Exception e)
        {
            Log.Error("Failed to fetch config from provider: " + key);
            Log.Exception(e);
            return null;
        }
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return MetaExtractor.SplitConfig(text);
        }
        catch (Exception e)
        {
            Log.Error("Failed to parse config with key: " + key + ". Please check that config has valid meta or no meta at all.\n" + text);
            Log.Exception(e);
            // Text that cannot be split is kept whole as the value under a default meta, so it
            // still competes by the rules.
            return new Config(text, new ConfigMeta());
        }
    }
}
