using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;

namespace Merrowin.Configs;

/// <summary>
/// Sends straight to the mobile analytics service, past the analytics facade and its tags. Until a module binds
/// the service, the event goes to the log.
/// </summary>
public sealed class AnalyticsWrapper : IAnalyticsWrapper
{
    [Inject(Optional = true)]
    public IMobileAnalytics? MobileAnalytics { get; set; }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string?> parameters)
    {
        if (MobileAnalytics is null)
        {
            Log.Info($"Analytics event {eventName}: " + string.Join(", ", parameters.Select(p => $"{p.Key} = {p.Value}")));
            return;
        }
        MobileAnalytics.LogEvent(eventName, [.. parameters.Select(p => AnalyticsParameter.Text(p.Key, p.Value))]);
    }
}
