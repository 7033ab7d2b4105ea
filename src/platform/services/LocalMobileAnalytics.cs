namespace Merrowin.Platform.Services;

/// <summary>The mobile analytics service on this machine: events and user properties go to the journal as "analytics".</summary>
public sealed class LocalMobileAnalytics(AnalyticsJournal journal) : IMobileAnalytics
{
    public const string Service = "analytics";
    public const string UserPropertyEvent = "user_property";

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        journal.Write(Service, eventName, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));

    public void SetUserProperty(string name, string value) =>
        journal.Write(Service, UserPropertyEvent, [KeyValuePair.Create<string, object?>(name, value)]);
}
