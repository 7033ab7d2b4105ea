using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>
/// Applies a key's text from the primary provider, and from the secondary when anything about that fails. A key
/// whose primary value failed is dropped from the cache, so that the value does not come back from there. The
/// values applied are reported to the analytics router once their object has been checked, so that a value the
/// check refuses is never reported as applied.
/// </summary>
public class BackedUpConfigApplier
{
    public IConfigProvider Primary = null!;
    public IConfigProvider Secondary = null!;
    public IConfigAnalyticsRouter AnalyticsRouter = null!;

    /// <summary>The cache whose records the primary values come from or go to; none when there is no cache.</summary>
    public IConfigCache? Cache;

    // Whether each applied key holds the secondary's value, or the primary's when that is the same text.
    readonly Dictionary<string, bool> appliedSecondary = new(StringComparer.Ordinal);

    // The text last applied under each key since the last report.
    readonly OrderedDictionary<string, (bool UseMultiConfig, string Text)> unreported = new(StringComparer.Ordinal);

    public virtual void ApplyConfigOf(string key, Action<string> setter, bool useMultiConfig)
    {
        try
        {
            var text = Apply(Primary, key, setter, useMultiConfig);
            appliedSecondary[key] = text == TryRead(Secondary, key, useMultiConfig);
            return;
        }
        catch (Exception e)
        {
            Log.Error(string.Format("Exception while applying primary config values for key {0}, mc: {1}:\r\n{2}", key, useMultiConfig, e));
        }
        Cache?.Forget(key);
        ApplySecondaryConfigOf(key, setter, useMultiConfig);
    }

    /// <summary>Applies the secondary's value alone, in place of a primary value that could not be used.</summary>
    public virtual void ApplySecondaryConfigOf(string key, Action<string> setter, bool useMultiConfig)
    {
        appliedSecondary[key] = true;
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

    /// <summary>Whether the key's value is the secondary's already (or none was applied), so no other can replace it.</summary>
    public bool HoldsSecondaryValue(string key) => appliedSecondary.GetValueOrDefault(key, true);

    /// <summary>Takes back the value applied under the key, which its property no longer holds, so it is not reported.</summary>
    public void Withdraw(string key) => unreported.Remove(key);

    /// <summary>Reports every value applied since the last report, in the order the keys were first applied.</summary>
    public void ReportApplied()
    {
        foreach (var (key, (useMultiConfig, text)) in unreported)
        {
            try
            {
                AnalyticsRouter.SendEventAboutAppliedConfig(key, useMultiConfig, text);
            }
            catch (Exception e)
            {
                // The value stands; only its report is lost.
                Log.Error($"Failed to report the applied config {key}: {e}");
            }
        }
        unreported.Clear();
    }

    string Apply(IConfigProvider provider, string key, Action<string> setter, bool useMultiConfig)
    {
        var text = useMultiConfig ? provider.GetMultiConfigOf(key) : provider.GetConfigOf(key);
        setter(text);
        unreported[key] = (useMultiConfig, text);
        return text;
    }

    static string? TryRead(IConfigProvider provider, string key, bool useMultiConfig)
    {
        try
        {
            return useMultiConfig ? provider.GetMultiConfigOf(key) : provider.GetConfigOf(key);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
