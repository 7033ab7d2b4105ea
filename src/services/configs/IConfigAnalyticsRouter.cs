namespace Merrowin.Configs;

public interface IConfigAnalyticsRouter
{
    /// <summary>Reports a value applied under an A/B test; values of no test are reported to nobody.</summary>
    void SendEventAboutAppliedConfig(string key, bool useMultiConfig, string config);
}
