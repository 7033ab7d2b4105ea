namespace Merrowin.Platform.Services;

/// <summary>The mobile analytics service: one event with its parameters, in order.</summary>
public interface IMobileAnalytics
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
