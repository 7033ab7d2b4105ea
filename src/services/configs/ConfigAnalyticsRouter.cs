using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>Sends "ab_test_config_applied" for every applied value whose meta names an A/B test.</summary>
public sealed class ConfigAnalyticsRouter : IConfigAnalyticsRouter
{
    public const string AbTestEvent = "ab_test_config_applied";

    [Inject]
    public IMetaExtractor MetaExtractor { get; set; } = null!;

    [Inject]
    public IConfigCache ConfigCache { get; set; } = null!;

    [Inject]
    public IAnalyticsWrapper AnalyticsWrapper { get; set; } = null!;

    public void SendEventAboutAppliedConfig(string key, bool useMultiConfig, string config)
    {
        // The applied text may come straight from a fetcher, meta block and all; the cache's record knows the meta.
        var meta = ConfigCache.GetConfig(key, useMultiConfig)?.meta ?? SplitForMeta(config);
        if (meta is null)
        {
            Log.Error("Failed to get meta for config: " + key + "\n" + config);
            return;
        }
        if (string.IsNullOrEmpty(meta.abTestName))
            return;
        AnalyticsWrapper.SendEvent(AbTestEvent, new Dictionary<string, string?>
        {
            ["config_name"] = key,
            ["ab_test_name"] = meta.abTestName,
            ["variant"] = meta.abVariant,
        });
    }

    ConfigMeta? SplitForMeta(string config)
    {
        try
        {
            return MetaExtractor.SplitConfig(config).meta;
        }
        catch (Exception e)
        {
            Log.Error("Failed to parse config for analytics: " + config);
            Log.Exception(e);
            return null;
        }
    }
}
