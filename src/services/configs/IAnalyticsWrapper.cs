namespace Merrowin.Configs;

public interface IAnalyticsWrapper
{
    /// <summary>Logs an event with text parameters on the mobile analytics service, in the map's order.</summary>
    void SendEvent(string eventName, IReadOnlyDictionary<string, string?> parameters);
}
