using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>Applies a key's text from the primary provider, and from the secondary when anything about that fails.</summary>
public class BackedUpConfigApplier
{
    public IConfigProvider Primary = null!;
    public IConfigProvider Secondary = null!;
    public IConfigAnalyticsRouter AnalyticsRouter = null!;

    public virtual void ApplyConfigOf(string key, Action<string> setter, bool useMultiConfig)
    {
        try
        {
            Apply(Primary, key, setter, useMultiConfig);
            return;
        }
        catch (Exception e)
        {
            Log.Error(string.Format("Exception while applying primary config values for key {0}, mc: {1}:\r\n{2}", key, useMultiConfig, e));
        }
        try
        {
            Apply(Secondary, key, setter, useMultiConfig);
        }
        catch (Exception e)
        {
            Log.Error(string.Format("Exception while applying secondary (!!!) config values for key {0}, mc: {1}:\r\n{2}", key, useMultiConfig, e));
            throw;
        }
    }

    void Apply(IConfigProvider provider, string key, Action<string> setter, bool useMultiConfig)
    {
        var text = useMultiConfig ? provider.GetMultiConfigOf(key) : provider.GetConfigOf(key);
        setter(text);
        AnalyticsRouter.SendEventAboutAppliedConfig(key, useMultiConfig, text);
    }
}
