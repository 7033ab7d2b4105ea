namespace Merrowin.Analytics;

/// <summary>An adapter over one outside analytics service; it never sees an event's tag.</summary>
public interface IAnalyticsPlatform
{
    /// <summary>The tags this platform answers to: a new list on every read.</summary>
    List<string> Tags { get; }

    void TrackGameEvent(string eventName);

    void TrackGameEvent(string eventName, string paramName, int param);

    void TrackGameEvent(string eventName, string paramName, string param);

    void TrackGameEvent(string eventName, IDictionary<string, object> parameters);

    void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId);
}
