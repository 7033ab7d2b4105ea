namespace Merrowin.Analytics;

/// <summary>
/// The one door of every analytics event. A tagged event reaches the platforms that answer to its tag (and the
/// debug log); an untagged one reaches every platform.
/// </summary>
public interface IAnalytics
{
    void TrackGameEvent(string eventName);

    void TrackGameEvent(string eventName, string paramName, int param);

    void TrackGameEvent(string eventName, string paramName, string param);

    void TrackGameEvent(string eventName, IDictionary<string, object> parameters);

    void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId);

    void TrackGameEventWithTag(string tag, string eventName);

    void TrackGameEventWithTag(string tag, string eventName, string paramName, int param);

    void TrackGameEventWithTag(string tag, string eventName, string paramName, string param);

    void TrackGameEventWithTag(string tag, string eventName, IDictionary<string, object> parameters);

    void TrackBusinessEventWithTag(string tag, string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId);
}
