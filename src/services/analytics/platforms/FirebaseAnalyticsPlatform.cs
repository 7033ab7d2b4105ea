/*
 * Forwards game events to the injected analytics service, turning plain values into typed
 * parameters. The overloads with one value choose the parameter kind by the declared argument
 * type, while the map overload passes its entries through Typed, which chooses by run-time type.
 * Business events are accepted and dropped.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.FirebasePlatform;

/// <summary>The mobile analytics service as a platform: map values become integer, floating or text parameters.</summary>
public sealed class FirebaseAnalyticsPlatform : IAnalyticsPlatform
{
    [Inject]
    public IMobileAnalytics MobileAnalytics { get; set; } = null!;

    public List<string> Tags => ["firebase", "fr"];

    public void TrackGameEvent(string eventName) => MobileAnalytics.LogEvent(eventName, []);

    public void TrackGameEvent(string eventName, string paramName, int param) =>
        MobileAnalytics.LogEvent(eventName, [AnalyticsParameter.Integer(paramName, param)]);

    public void TrackGameEvent(string eventName, string paramName, string param) =>
        MobileAnalytics.LogEvent(eventName, [AnalyticsParameter.Text(paramName, param)]);

    /// <summary>
    /// Parameters go out in the map's own enumeration order; an empty map sends the event without
    /// parameters.
    /// </summary>
    public void TrackGameEvent(string eventName, IDictionary<string, object> parameters) =>
        MobileAnalytics.LogEvent(eventName, [.. parameters.Select(p => Typed(p.Key, p.Value))]);

    public void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId)
    {
        // Purchases are counted by the stores' own reports, not by this service.
    }

    /// <summary>
    /// Decimal is narrowed to double, which can lose digits. Types without a case of their own go
    /// as text: 5 becomes an integer, 0.5m a floating value, and true the text "True".
    /// </summary>
    static AnalyticsParameter Typed(string name, object value) => value switch
    {
        long l => AnalyticsParameter.Integer(name, l),
        int i => AnalyticsParameter.Integer(name, i),
        decimal m => AnalyticsParameter.Floating(name, (double)m),
        double d => AnalyticsParameter.Floating(name, d),
        float f => AnalyticsParameter.Floating(name, f),
        string s => AnalyticsParameter.Text(name, s),
        _ => AnalyticsParameter.Text(name, value.ToString()),
    };
}
